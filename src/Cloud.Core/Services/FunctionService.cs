namespace Blipdash.Cloud.Core;

/// <summary>The functions that a signed-in player can call by name.</summary>
internal sealed class FunctionService(TimeProvider clock)
{
    public Fields Call(string name) => name switch
    {
        "getToday" => new Fields { ["Timestamp"] = clock.GetUtcNow().ToUnixTimeSeconds() },
        _ => throw new CloudException(CloudError.NotFound, "There is no such function."),
    };
}
