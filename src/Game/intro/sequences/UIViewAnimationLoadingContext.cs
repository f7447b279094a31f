namespace Kelvanto.Intro;

/// <summary>Covers the screen while the game waits for the server. Its caller ends it.</summary>
public sealed class UIViewAnimationLoadingContext() : UIViewAnimationContext(Timeline.Real)
{
    protected override int Order => CanvasOrder.Loading;

    public void Start(string loadingText)
    {
        Database.isLoadingScreen = true;
        Start(new Overlay(loadingText));
    }

    public void Finish()
    {
        Close();
        Database.isLoadingScreen = false;
    }

    private sealed class Overlay(string text) : ISequenceView
    {
        public Widget Root { get; } = Waiting(text).Named("LoadingOverlay").Skinned(new Skin(Theme.Scrim)).Blocking();

        // Most waits are over before it shows, and should not make the screen blink.
        public Clip Animate(Clip clip) => clip.Fade(Root, 0, 0, 0.2f).Fade(Root, 0, 1, 0.15f).Hold();
    }
}
