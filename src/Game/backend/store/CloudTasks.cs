namespace Kelvanto.FB;

/// <summary>For requests that nobody waits for.</summary>
public static class CloudTasks
{
    /// <summary>Lets the request run on; if the service refuses it, the game log says so.</summary>
    public static void LogIfFailed(this Task request, string what) =>
        World.Current.MainThread.Run(async () =>
        {
            try
            {
                await request;
            }
            catch (CloudException error)
            {
                LogController.LogFailure(what, error);
            }
        });
}
