namespace Blipdash.Cloud.Server;

/// <summary>Logs the refusals that an operator has to act on. What a client sent is never logged.</summary>
internal static class RefusalLog
{
    public static void LogIfOurFault(this ILogger log, CloudException refusal)
    {
        if (refusal.Error is CloudError.Internal or CloudError.Unavailable or CloudError.Damaged)
        {
            log.LogError(refusal, "A request failed: {Error}", refusal.Error);
        }
    }
}
