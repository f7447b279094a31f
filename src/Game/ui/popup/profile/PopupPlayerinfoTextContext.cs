namespace Kelvanto.Popups;

/// <summary>One line of the profile: a title, perhaps with an icon, and its value.</summary>
public sealed class PopupPlayerinfoTextContext(string title, string value)
{
    public string TitleText { get; } = title;

    public Bindable<string> ValueText { get; } = new(value);

    public Sprite IconSprite { get; private set; } = Sprite.None;

    public bool IconActive { get; private set; }

    /// <summary>Reads the value again; only the lines that change while the profile is open have one.</summary>
    public Func<string>? Refresh { get; init; }

    public PopupPlayerinfoTextContext SetIcon(Sprite sprite)
    {
        (IconSprite, IconActive) = (sprite, true);
        return this;
    }
}
