namespace Kelvanto.FB;

/// <summary>Tells the social kit each time the game comes to the front.</summary>
public sealed class FacebookPlugin(Social social) : Component
{
    protected override void OnCreated() => Activate();

    protected override void OnResumed() => Activate();

    private void Activate()
    {
        if (!social.IsInitialized)
        {
            social.Initialize();
        }

        social.ActivateApp();
    }
}
