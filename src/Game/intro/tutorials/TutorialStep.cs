namespace Kelvanto.Intro;

/// <summary>One card of a tutorial.</summary>
/// <param name="Picture">What it is about.</param>
/// <param name="Title">Its heading.</param>
/// <param name="Lines">What it says.</param>
public sealed record TutorialStep(Sprite Picture, UIViewLanguageType Title, params UIViewLanguageType[] Lines)
{
    public UIViewLanguageType Button { get; init; } = UIViewLanguageType.ButtonNext;

    /// <summary>What pressing its button pays.</summary>
    public (CurrencyDataType Currency, ulong Amount)? Reward { get; init; }

    /// <summary>Shown in place of the button: the player goes on by playing, so taps reach the field.</summary>
    public Func<Widget>? Task { get; init; }
}
