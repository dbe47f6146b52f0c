/*
 * Names the stages of starting the services; NotInitialized is 0, so an unset status begins there.
 */
namespace Zephrin;

public enum InitializationStatus { NotInitialized, Initializing, Initialized, Failed }
