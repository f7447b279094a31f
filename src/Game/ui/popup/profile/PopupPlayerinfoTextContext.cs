namespace Kelvanto.Popups;

/// <summary>One line of the profile: a title, perhaps with an icon, and its value.</summary>
public sealed class PopupPlayerinfoTextContext(string title, Source<string> value)
{
    public string TitleText { get; } = title;

    /// <summary>The value, which the lines that change while the profile is open follow as it changes.</summary>
    public Source<string> ValueText { get; } = value;

    public Sprite IconSprite { get; private set; } = Sprite.None;

    public bool IconActive { get; private set; }

    public PopupPlayerinfoTextContext SetIcon(Sprite sprite)
    {
        (IconSprite, IconActive) = (sprite, true);
        return this;
    }
}
