namespace Blipdash.Cloud;

/// <summary>A request that was refused or could not be made. The message never holds a secret.</summary>
public sealed class CloudException(CloudError error, string message, Exception? cause = null)
    : Exception(message, cause)
{
    public CloudError Error { get; } = error;

    /// <summary>Whether the same request may succeed later.</summary>
    public bool IsTransient => Error is CloudError.Offline or CloudError.Unavailable || IsUnwritable;

    /// <summary>Whether the service is reached but can store nothing, until someone frees the disk or unlocks it.</summary>
    public bool IsUnwritable => Error is CloudError.DiskFull or CloudError.ReadOnly;

    public static CloudException Invalid(string message) => new(CloudError.Invalid, message);

    /// <summary>An answer that makes no sense: the request was not at fault, so it waits and is sent again.</summary>
    public static CloudException ProtocolFault(string message, Exception? cause = null) =>
        new(CloudError.Offline, $"The service gave a garbled answer. {message}", cause);
}
