namespace Zephrin.Online;

/// <summary>A refused or failed service call. The message is fit to show to the player.</summary>
public sealed class ServiceException(ServiceError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public ServiceError Error { get; } = error;
}
