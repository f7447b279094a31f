namespace Kelvanto.FB;

/// <summary>Remote configuration. It is held idle: play runs on the built-in tables and the shared documents.</summary>
public sealed class FirebaseRemoteConfig(RemoteConfig service)
{
    /// <summary>True from <see cref="Init"/> until a fetch has succeeded.</summary>
    public bool isFetchingData { get; private set; }

    public void Init()
    {
        isFetchingData = true;
        service.SetDefault("GoldSequenceData", "");
        service.SetDefault("FriendDrawRate", "");
        FetchDataAsync().LogIfFailed("RemoteConfig");
    }

    public async Task FetchDataAsync()
    {
        await service.FetchAsync();
        isFetchingData = false;
    }

    public Wait WaitForFetchData() => Wait.Until(() => !isFetchingData);

    public long GetNumberValue(string name) => service.GetNumber(name);

    public string GetStringValue(string name) => service.GetString(name);
}
