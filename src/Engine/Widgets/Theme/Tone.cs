namespace Blipdash.Engine.UI;

/// <summary>The colours of a button, chosen by what it does.</summary>
public sealed record Tone(Color Face, Color Lip)
{
    public static Tone Buy { get; } = new(Theme.Green, Color.Rgb(0x3f9d4b));

    public static Tone Switch { get; } = new(Theme.Blue, Color.Rgb(0x2f86d6));

    public static Tone Selected { get; } = new(Theme.Gold, Color.Rgb(0xe08f1a));

    public static Tone Danger { get; } = new(Color.Rgb(0xff7b7b), Color.Rgb(0xd6485a));

    public static Tone Quiet { get; } = new(Theme.PanelLight, Color.Rgb(0x433670));

    public static Tone Special { get; } = new(Theme.Purple, Color.Rgb(0x8058d8));

    public static Tone Disabled { get; } = new(Theme.Grey, Color.Rgb(0x7d7696));

    /// <summary>No face at all: the content is the button.</summary>
    public static Tone Bare { get; } = new(Color.Clear, Color.Clear);
}
