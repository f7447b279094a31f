/*
 * Builds one fixed set of rows and lets them follow the model, so turning the page or claiming
 * changes what the rows show without building them again. Each row derives its path position from
 * the page, and its state from that position and the claim count. The state then decides which of
 * the lock, the check mark and the claim button is seen.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>A page of the path: each row's level, its soul stones, and its lock, claim or mark.</summary>
internal sealed class PopupPalaceCellarDungeonPathView(PopupPalaceCellarDungeonPath model)
    : Dialog(model, PopupPalaceCellarPathTitle)
{
    protected override Widget Build() =>
        Column(Space.Medium,
            Text(PopupPalaceCellarPathText.Text(), TextStyle.Light).Centered(),
            Row(Space.Small,
                IconButton(Icons.ArrowLeft, Tone.Quiet, model.ClickPrevious).Named("Previous"),
                Spacer(),
                IconButton(Icons.ArrowRight, Tone.Quiet, model.ClickNext).Named("Next")),
            Column(Space.Small, [.. Enumerable.Range(0, PopupPalaceCellarDungeonPath.RowsOnPage).Select(PathRow)]));

    private static Sprite SoulStone => SpritesController.Instance.soulStone[0];

    private Widget PathRow(int index)
    {
        // Rows run on across pages: page 2, index 3 is row 3 + 5 * 2 = 13.
        var row = model.DistanceIndex.Map(page => PopupPalaceCellarDungeonPath.RowAt(page, index));
        // The claim count's value is ignored; it is combined only to force a fresh look. A claim
        // alters the state kept by the cellar's runs but not the row number, so without it a
        // claimed row would go on showing its button.
        var state = row.Combine(model.Claims, (at, _) => PopupPalaceCellarDungeonPath.StateOf(at));
        // Both states put the large lock where the claim button goes. The layers below share one
        // spot, so their conditions must not overlap.
        var isWaiting = state.Map(at => at is PathRowState.Locked or PathRowState.Waiting);

        // A level not yet cleared is locked by its distance as well as in its turn; a cleared one only waits its turn.
        return Row(Space.Medium,
                Row(Space.Small,
                        Icon(Icons.Lock, Sizes.PriceIcon)
                            .Named($"DistanceLock{index}")
                            .ShownWhen(state.Is(PathRowState.Locked)),
                        Text(row.Map(at => ContentsStripContext.DepthText(CellarRuns.LevelOfRow(at))), TextStyle.Heading))
                    .Growing(),
                Amount(SoulStone, row.Map(at => $"{CellarRuns.PathReward(at)}"), TextStyle.Heading),
                Layers(
                        Icon(Icons.Lock, Sizes.LockIcon * 0.7f).At(Align.Center, Align.Center).Named($"Lock{index}")
                            .ShownWhen(isWaiting),
                        Icon(Icons.Check, Sizes.LockIcon * 0.7f).At(Align.Center, Align.Center)
                            .ShownWhen(state.Is(PathRowState.Claimed)),
                        TextButton(ButtonClaim.Text(), Tone.Buy, () => model.ClickNormalPath(index))
                            .Named($"Claim{index}")
                            .ShownWhen(state.Is(PathRowState.Claimable)))
                    .Sized(Sizes.InlineButtonWidth, Sizes.InlineButtonHeight))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.ShortRow);
    }
}
