namespace Blipdash.Cloud.Server;

/// <summary>Logs the refusals that an operator has to act on. What a client sent is never logged.</summary>
internal static class RefusalLog
{
    public static void LogIfOurFault(this ILogger log, CloudException refusal)
    {
        // A busy server that turns a greedy client away has nothing to fix; a database that can't answer has.
        bool isTrouble = refusal.Error is CloudError.Internal or CloudError.Damaged || refusal.IsUnwritable
            || refusal is { Error: CloudError.Unavailable, InnerException: not null };
        if (isTrouble)
        {
            log.LogError(refusal, "A request failed: {Error}", refusal.Error);
        }
    }
}
