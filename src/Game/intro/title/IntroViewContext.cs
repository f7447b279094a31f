/*
 * Holds the title screen's state as bindable values, which IntroViewModel sets and the view's
 * widgets follow. At first the dark cover is opaque and the rest is hidden or empty.
 */
namespace Kelvanto.Intro;

/// <summary>What the title screen shows.</summary>
public sealed class IntroViewContext
{
    public Bindable<bool> SignInActive { get; } = new(false);

    public Bindable<string> WaitingText { get; } = new("");

    public Bindable<bool> ReadyToPlayTextActive { get; } = new(false);

    public Bindable<bool> ProgressActive { get; } = new(false);

    public Bindable<float> Progress { get; } = new(0);

    public Bindable<float> OverlayAlpha { get; } = new(1);
}
