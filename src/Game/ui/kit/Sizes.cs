namespace Kelvanto.UI;

/// <summary>The heights of list rows, and the sizes of the buttons, tiles and icons in them.</summary>
public static class Sizes
{
    /// <summary>A row of one line: a note or a switch.</summary>
    public const float LineRow = 90;

    /// <summary>A row with a small tile: a place on a board.</summary>
    public const float ShortRow = 124;

    /// <summary>A row with a tile, a heading over a bar, and a button.</summary>
    public const float Row = 164;

    /// <summary>A row with a large tile, a heading over values, and a button with a price.</summary>
    public const float TallRow = 180;

    /// <summary>A row whose text may take two lines.</summary>
    public const float WrappingRow = 184;

    /// <summary>A row with a large tile, and a line and a button of its own over its values.</summary>
    public const float TallestRow = 200;

    /// <summary>A row with a large tile, a heading over a line of values and a paragraph, and a button.</summary>
    public const float ThreeLineRow = 250;

    /// <summary>The button at the end of a row, with its caption over an amount.</summary>
    public const float RowButtonWidth = 230;

    public const float RowButtonHeight = 128;

    /// <summary>The button at the end of a row that buys, with its caption over a price.</summary>
    public const float PriceButtonWidth = 260;

    public const float PriceButtonHeight = 136;

    /// <summary>The button at the end of a row with a caption alone.</summary>
    public const float NarrowRowButtonWidth = 200;

    /// <summary>A button beside a row's values.</summary>
    public const float InlineButtonWidth = 186;

    public const float InlineButtonHeight = 84;

    /// <summary>The picture of a row that is a place on a board.</summary>
    public const float SmallTile = 96;

    public const float Tile = 124;

    public const float LargeTile = 144;

    /// <summary>The picture of a row with levels, which has its level written across its foot.</summary>
    public const float LevelTile = 148;

    /// <summary>An icon between two values.</summary>
    public const float InlineIcon = 32;

    /// <summary>An icon beside a detail.</summary>
    public const float DetailIcon = 40;

    /// <summary>An icon beside a note.</summary>
    public const float NoteIcon = 44;

    /// <summary>The currency beside a price.</summary>
    public const float PriceIcon = 48;

    /// <summary>An icon beside a switch.</summary>
    public const float SwitchIcon = 56;

    /// <summary>A mark over the corner of a tile.</summary>
    public const float BadgeIcon = 72;

    /// <summary>A trophy in place of a rank.</summary>
    public const float TrophyIcon = 88;

    /// <summary>A padlock over something not yet open.</summary>
    public const float LockIcon = 96;
}
