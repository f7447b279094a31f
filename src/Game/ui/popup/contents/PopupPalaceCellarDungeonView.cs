/*
 * Shows five level buttons that are built once and follow the model's page, so the arrows only
 * move the page number. The model stops the next arrow at the page given by the completed count
 * over five, so 12 completed allows up to page 2, counted from 0. The line of tries and keys is
 * static because the enter popup shows it too.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The page of levels with its arrows, the tries left, and the way to the path.</summary>
internal sealed class PopupPalaceCellarDungeonView(PopupPalaceCellarDungeonModel model)
    : Dialog(model, PopupPalaceCellarTitle)
{
    protected override Widget Build() =>
        Column(Space.Medium,
            Card(
                Text(PopupPalaceCellarText1.Text(), TextStyle.Body),
                Text(PopupPalaceCellarText2.Text(), TextStyle.Detail),
                Text(PopupContentsInfoPalaceCellarText2.Text(), TextStyle.Detail)),
            Row(Space.Small,
                IconButton(Icons.ArrowLeft, Tone.Quiet, model.ClickPrevious).Named("Previous"),
                Spacer(),
                IconButton(Icons.Map, Tone.Quiet, model.ClickPath).Named("Path"),
                Spacer(),
                IconButton(Icons.ArrowRight, Tone.Quiet, model.ClickNext).Named("Next")),
            Column(Space.Small, [.. Enumerable.Range(0, PopupPalaceCellarDungeonModel.LevelsOnPage).Select(Level)]),
            TriesLine());

    /// <summary>The day's tries left and the gold keys that enter after them.</summary>
    public static Widget TriesLine() =>
        Row(Space.Small,
                Text(PopupPalaceCellarText4.Text(), TextStyle.Strong),
                Text(PopupPalaceCellarDungeonModel.TryCountText, TextStyle.Strong.In(Theme.Amber)).Named("Tries"),
                Icon(Icons.GoldKey, Sizes.PriceIcon),
                Text($"x{GameDatabase.Instance.GoldKey}", TextStyle.Strong).Named("GoldKeys"))
            .Centered();

    private Widget Level(int index)
    {
        // Levels are multiples of the level length, starting at one length: page 2, index 1 gives
        // 1 + 2 * 5 + 1 = 12 lengths.
        var level = model.DistanceIndex.Map(page => PopupPalaceCellarDungeonModel.LevelAt(page, index));
        // This one source drives the tone, the lock icon and whether the button can be pressed, so
        // the three cannot disagree.
        var isOpen = level.Map(PalaceCellarManager.Instance.Runs.IsOpenLevel);
        // The click passes only the index; the model adds the page current at that moment, so the
        // handler stays right after the page turns.
        return new Button(
                isOpen.Map(open => open ? Tone.Switch : Tone.Quiet),
                () => model.ClickStart(index),
                Row(Space.Small,
                        Icon(Icons.Lock, Sizes.PriceIcon).ShownWhen(isOpen.Is(false)),
                        Text(level.Map(ContentsStripContext.DepthText), TextStyle.Strong))
                    .Centered())
            .EnabledWhen(isOpen)
            .Named($"Level{index}")
            .Tall(Sizes.InlineButtonHeight);
    }
}
