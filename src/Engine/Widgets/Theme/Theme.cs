namespace Blipdash.Engine.UI;

/// <summary>Every colour and line width of the screens.</summary>
public static class Theme
{
    public const float Line = 6;
    public const float Radius = 26;

    public static Color Ink => Color.Rgb(0x241b3a);

    public static Color Panel => Color.Rgb(0x3d3166);

    public static Color PanelDark => Color.Rgb(0x2e2450);

    public static Color PanelLight => Color.Rgb(0x5a4a8c);

    public static Color Cream => Color.Rgb(0xfff1d6);

    public static Color CreamDark => Color.Rgb(0xecd6ae);

    public static Color Scrim => Color.Rgb(0x120c22).Faded(0.68f);

    /// <summary>Secondary text on cream.</summary>
    public static Color Muted => Color.Rgb(0x6b5f8f);

    /// <summary>Secondary text on violet.</summary>
    public static Color Lilac => Color.Rgb(0xc9bff0);

    /// <summary>A gain, as text on cream.</summary>
    public static Color Gain => Color.Rgb(0x1f9d55);

    /// <summary>A warning, as text on cream.</summary>
    public static Color Loss => Color.Rgb(0xd6334f);

    /// <summary>Behind the picture of the one that is worn.</summary>
    public static Color Worn => Color.Rgb(0xcf861e);

    public static Color Unworn => Color.Rgb(0x313131);

    public static Color Gold => Color.Rgb(0xffc933);

    public static Color Orange => Color.Rgb(0xffab40);

    public static Color Red => Color.Rgb(0xff5470);

    public static Color Salmon => Color.Rgb(0xff9d8f);

    public static Color Green => Color.Rgb(0x6fd05a);

    public static Color Lime => Color.Rgb(0xa5ec78);

    public static Color Blue => Color.Rgb(0x5cbcff);

    public static Color Sky => Color.Rgb(0x7ad7f0);

    public static Color Purple => Color.Rgb(0xb18cff);

    public static Color Grey => Color.Rgb(0xa9a3bd);

    /// <summary>Text over the field; a picture as it was drawn.</summary>
    public static Color White => Color.White;

    /// <summary>A value at its last level, as text on violet.</summary>
    public static Color Mint => Color.Rgb(0x00ff6c);

    /// <summary>The K or M after an amount.</summary>
    public static Color Amber => Color.Rgb(0xffa502);

    /// <summary>The mark of what is new.</summary>
    public static Color Emerald => Color.Rgb(0x2ecc71);

    /// <summary>A count over its limit.</summary>
    public static Color Scarlet => Color.Rgb(0xff0f00);

    /// <summary>A switch that is on, as text on a button.</summary>
    public static Color Crimson => Color.Rgb(0xff2b3c);

    /// <summary>A figure at its cap, or one that nothing has raised.</summary>
    public static Color Marigold => Color.Rgb(0xffa000);

    /// <summary>A figure that a bonus has raised.</summary>
    public static Color Chartreuse => Color.Rgb(0x94ff00);

    /// <summary>Damage, as text on violet.</summary>
    public static Color Honey => Color.Rgb(0xffc836);
}
