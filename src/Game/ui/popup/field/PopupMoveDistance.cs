using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// Picks a distance between the start and the player's best, shows what a kill pays there, and takes the field
/// there. A boss that starts hides it, so a move never lands in a fight.
/// </summary>
public sealed class PopupMoveDistance : Popup
{
    public Bindable<ulong> ToMoveDistance { get; } = new(0);

    public override string Tag => "PopupMoveDistance";

    private static ManagerController Managers => ManagerController.Instance;

    private static ulong CurrentDistance => Managers.playerManager.GetPlayerData(PlayerDataType.Distance);

    /// <summary>The gold per kill, the item stones per drop and their chance, and the sword that drops there.</summary>
    public static (string Gold, string ItemStones, string ItemStoneRate, string SwordRate, Sprite Sword) Preview(
        ulong distance)
    {
        var sword = ItemConstants.GetDropItem(ItemType.Sword, distance);
        return (
            Formatters.UnitString(DataController.GetGoldAmount(distance, maxValue: true)),
            Formatters.UnitString(DataController.GetItemStoneAmount(distance, 0, maxValue: true)),
            Percent(DataController.Instance.GetItemStoneChance()),
            Percent(sword.rate),
            sword.GetIcon());
    }

    public void ClickBackward(ulong unit) =>
        ToMoveDistance.Set(ToMoveDistance.Value > unit ? ToMoveDistance.Value - unit : 0);

    public void ClickForward(ulong unit)
    {
        var current = CurrentDistance;
        var picked = Math.Min(ToMoveDistance.Value, current);
        ToMoveDistance.Set(current - picked > unit ? picked + unit : current);
    }

    public void ClickMove()
    {
        Managers.gameManager.MoveToDistance(ToMoveDistance.Value);
        Hide();
    }

    protected override Widget CreateView() => new PopupMoveDistanceView(this);

    protected override void OnEnabled() => ToMoveDistance.Set(CurrentDistance);

    private static string Percent(float rate) => string.Create(CultureInfo.InvariantCulture, $"{rate:0.00}%");
}
