namespace Kelvanto.Popups;

/// <summary>
/// Picks a depth from 0 to the delve record, with what a kill pays there, and goes back to it. A boss's start closes
/// it, and while anything holds the stage its move is refused.
/// </summary>
public sealed class PopupDelveDungeonChangeDistance : Popup
{
    private readonly Bindable<ulong> toMoveDistance = new(Record);

    public override string Tag => "PopupHide";

    public Source<ulong> ToMoveDistance => toMoveDistance;

    public Source<string> DistanceText => toMoveDistance.Map(depth => $"-{Util.DistanceTextFormat(depth)}");

    public Source<string> GoldAmountText => toMoveDistance.Map(
        depth => Util.ToUnitString(2 * DataController.GetGoldAmount(depth, maxValue: true), Theme.Amber.ToHex()));

    public Source<string> ItemStoneAmountText => toMoveDistance.Map(depth => Util.ToUnitString(
        2 * DataController.GetItemStoneAmount(depth, 0, maxValue: true), Theme.Amber.ToHex()));

    public Source<ItemDropClass> AxeDrop => toMoveDistance.Map(depth => ItemConstants.GetDropItem(ItemType.Axe, depth));

    public Source<ItemDropClass> RingDrop =>
        toMoveDistance.Map(depth => ItemConstants.GetDropItem(ItemType.Ring, depth));

    private static ulong Record => GameDatabase.Instance.delveDistance;

    public static string RateText(ItemDropClass drop) => $"{drop.rate:0.00}%";

    public void ClickBackward(ulong unit) =>
        toMoveDistance.Set(toMoveDistance.Value > unit ? toMoveDistance.Value - unit : 0);

    public void ClickForward(ulong unit) => toMoveDistance.Set(Math.Min(toMoveDistance.Value + unit, Record));

    public void ClickMove()
    {
        if (DelveDungeonManager.Instance.MovePreviousDistance(toMoveDistance.Value))
        {
            Hide();
        }
    }

    protected override Widget CreateView() => new PopupDelveDungeonChangeDistanceView(this);
}
