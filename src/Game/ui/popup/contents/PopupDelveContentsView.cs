/*
 * Shows the delve explore entry: what the run is, a page of five depths between two arrows, and
 * the day's tries. The arrows move the model's current distance, and the five buttons are built
 * once and follow it, so turning a page changes their labels and locks in place. A press passes
 * only the button's index, and the model works out the depth and checks it again before entering.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>What the run is, the page of depths with its arrows, and the tries left.</summary>
internal sealed class PopupDelveContentsView(PopupDelveContentsModel model) : Dialog(model, PopupDelveDungeonTitle)
{
    protected override Widget Build() =>
        Column(Space.Medium,
            Card(
                Text(PopupDelveDungeonText1.Text(), TextStyle.Body),
                Text(PopupDelveDungeonText2.Text(), TextStyle.Detail),
                Text(PopupDelveDungeonText3.Text(), TextStyle.Detail)),
            Row(Space.Small,
                IconButton(Icons.ArrowLeft, Tone.Quiet, model.ClickPrevious).Named("Previous"),
                Text(model.DistanceText, TextStyle.Title).Centered().Named("Page").Growing(),
                IconButton(Icons.ArrowRight, Tone.Quiet, model.ClickNext).Named("Next")),
            Column(Space.Small, [.. Enumerable.Range(0, PopupDelveContentsModel.DepthsOnPage).Select(DepthButton)]),
            Row(Space.Small,
                    Text(PopupDelveDungeonText4.Text(), TextStyle.Strong),
                    Text(model.RemainCountText, TextStyle.Strong).Named("Tries"))
                .Centered());

    private Widget DepthButton(int index)
    {
        // With page 1000, index 0 gives 600 and index 4 gives 1000; the first page, 500, runs from
        // 100 to 500.
        var depth = model.CurrentDistance.Map(page => model.DepthAt(page, index));
        // This follows both the page and the record, so a depth unlocks while the popup is open.
        // The record itself stays shut: at 800, the buttons for 600 and 700 open but 800 does not.
        var isOpen = model.IsOpenAt(index);
        return new Button(
                isOpen.Map(open => open ? Tone.Switch : Tone.Quiet),
                () => model.ClickDelveExplore(index),
                Row(Space.Small,
                        Icon(Icons.Lock, Sizes.PriceIcon).ShownWhen(isOpen.Is(false)),
                        Text(depth.Map(ContentsStripContext.DepthText), TextStyle.Strong))
                    .Centered())
            .EnabledWhen(isOpen)
            .Named($"Depth{index}")
            .Tall(Sizes.InlineButtonHeight);
    }
}
