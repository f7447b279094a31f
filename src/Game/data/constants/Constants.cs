namespace Kelvanto.Data;

/// <summary>Field steps, speeds, the save delay and the item counts.</summary>
public static class Constants
{
    /// <summary>The length of one field step, in world units.</summary>
    public const uint MOVE_X_OFFSET = 2;

    public const ulong DEFAULT_SUMMON_COUNT = 4;
    public const ulong DEFAULT_SPEED = 300;

    /// <summary>Divides a speed value into world units a second.</summary>
    public const float SPEED_MULTIFLIER = 100;

    /// <summary>Seconds from a change to its save.</summary>
    public const float COMMIT_SCHEDULER_TIMER = 4;

    /// <summary>Items of each kind.</summary>
    public const int ITEM_COUNT = 30;

    /// <summary>Items in each grade, one for each star.</summary>
    public const int ITEM_GRADE_COUNT = 5;

    /// <summary>Copies of an item that merge into one of the next.</summary>
    public const ulong ITEM_UPGRADE_COUNT = 5;

    /// <summary>The tint of a costume not yet bought.</summary>
    public static Color BLACK_COLOR => Color.Rgb(0x000000);

    public static Color WHITE_COLOR => Color.White;
}
