/*
 * Awaits the backend's start and records the outcome in status, which moves from Initializing to
 * Initialized or Failed. Await InitializeServices and then check IsServicesInitialized, because a
 * ServiceException is recorded here and not passed on.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>Waits for the server to be usable and remembers how that went.</summary>
public sealed class GameServicesStarter : Component
{
    public InitializationStatus status { get; private set; }

    public bool IsServicesInitialized => status == InitializationStatus.Initialized;

    public async Task InitializeServices()
    {
        status = InitializationStatus.Initializing;
        DevConsole.Info("Initializing the game services...");
        try
        {
            // Exceptions other than ServiceException reach the caller.
            await Backend.InitializeAsync();
            status = InitializationStatus.Initialized;
            DevConsole.Info("The game services are initialized.");
        }
        catch (ServiceException exception)
        {
            status = InitializationStatus.Failed;
            DevConsole.Error(exception.Message);
        }
    }
}
