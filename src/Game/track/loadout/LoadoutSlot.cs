/*
 * Holds the state of one reel as bindable values, which the popup's roll sets and its view draws.
 * Reset sends the slot spinning, and a single ShowFriend or ShowItem then fills it through Stop
 * and ends the spin. A null record is a valid result that stops the slot on a placeholder.
 */
using System.Globalization;

namespace Kelvanto.Track;

/// <summary>One slot of the loadout's slot machine: spinning, or stopped on a companion or an item.</summary>
public sealed class LoadoutSlot
{
    /// <summary>What an empty slot reads, alike in every language.</summary>
    public static string EmptyText => UIViewLanguageType.TrackLoadoutEmptySlot.Text();

    private static readonly Color EmptyColor = ItemConstants.GetGradeTextColor(ItemGradeType.Grade1);

    public Bindable<bool> IsStopped { get; } = new(false);

    public Bindable<Sprite> Icon { get; } = new(SpritesController.Instance.frameQuestionIcon);

    public Bindable<string> TitleText { get; } = new("");

    public Bindable<Color> TitleTextColor { get; } = new(Theme.White);

    public Bindable<string> Level { get; } = new("-");

    /// <summary>The glow of an item of the sixth grade.</summary>
    public Bindable<bool> EffectActive { get; } = new(false);

    /// <summary>Spins again, as at the start of a roll.</summary>
    public void Reset()
    {
        // Title, colour and level are left alone, so the last result's words stay under the
        // spinning icon until the next stop.
        IsStopped.Set(false);
        EffectActive.Set(false);
        Icon.Set(SpritesController.Instance.frameQuestionIcon);
    }

    public void ShowFriend(FriendData? friend)
    {
        if (friend is null)
        {
            Stop(SpritesController.Instance.frameQuestionIcon, EmptyText, EmptyColor, "-");
            return;
        }

        Stop(
            SpritesController.Instance.GetOpenedFriendIcon(friend.grade, friend.type),
            friend.type.DisplayName(),
            FriendsConstants.GetGradeTextColor(friend.grade),
            LevelText(friend.level.Value));
    }

    public void ShowItem(ItemType kind, ItemData? item)
    {
        if (item is null)
        {
            Stop(SpritesController.Instance.GetItemEmptyIcon(kind), EmptyText, EmptyColor, "-");
            return;
        }

        Stop(
            SpritesController.Instance.GetOpenedItemIcon(kind, item.index),
            ItemConstants.GetGradeText(item.grade),
            ItemConstants.GetGradeTextColor(item.grade),
            LevelText(item.level.Value));
        // Stop does not touch the glow, and neither does an empty result, so a slot that glowed
        // relies on Reset to clear it before the next roll.
        EffectActive.Set(item.grade == ItemGradeType.Grade6);
    }

    private static string LevelText(ulong level) => string.Create(CultureInfo.InvariantCulture, $"LV.{level}");

    private void Stop(Sprite icon, string title, Color color, string level)
    {
        Icon.Set(icon);
        TitleText.Set(title);
        TitleTextColor.Set(color);
        Level.Set(level);
        // Goes last, because the view swaps the spinner for the icon tile on this flag, and by
        // then the tile must hold the new result.
        IsStopped.Set(true);
    }
}
