/*
 * Draws one level of the draw table at a time. The arrows call the model, which keeps its selected
 * level within bounds, and the level text and grade rates are mapped from that level, so they
 * change without the view being rebuilt. The stars' rates don't depend on the level and are read
 * as the cells are built.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>The level between its arrows, the grades' rates below it, and the stars' rates.</summary>
internal sealed class PopupDrawTableView(PopupDrawTableModel model) : Dialog(model, PopupDrawTableTitle)
{
    private const float ArrowSize = 84;
    /// <summary>
    /// Rows are made for grades 0 to 5 whatever the table holds; a grade past the end of its rates
    /// shows an empty text.
    /// </summary>
    private const int DrawnGrades = 6;
    private const int Stars = 5;

    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Medium,
                    IconButton(Icons.ArrowLeft, Tone.Switch, model.ClickPreviousLevel, ArrowSize).Named("Previous"),
                    Text(model.LevelText, TextStyle.Title).Centered().Named("Level").Growing(),
                    IconButton(Icons.ArrowRight, Tone.Switch, model.ClickNextLevel, ArrowSize).Named("Next"))
                .AlignedAcross(Align.Center),
            Text(PopupDrawTableGrades.Text(), TextStyle.Strong.In(Theme.Gold)),
            Column(Space.Tiny, [.. Enumerable.Range(0, DrawnGrades).Select(GradeRow)]),
            Text(PopupDrawTableStars.Text(), TextStyle.Strong.In(Theme.Gold)),
            Row(Space.Small, [.. Enumerable.Range(0, Stars).Select(StarCell)]));

    /// <summary>
    /// The number serves both as the ItemGradeType value and as the position in GradeRates, so the
    /// table's rates must stand in enum order.
    /// </summary>
    private Flow GradeRow(int grade) =>
        Row(Space.Small,
                Text(ItemConstants.GetGradeText((ItemGradeType)grade), TextStyle.Strong.In(
                    ItemConstants.GetGradeTextColor((ItemGradeType)grade))).Growing(),
                Text(model.GradeRates.Map(rates => rates.ElementAtOrDefault(grade) ?? ""), TextStyle.Strong)
                    .Named("Rate"))
            .Named($"Grade{grade}")
            .Skinned(Skin.Well)
            .Padded(Space.Medium, Space.Tiny);

    /// <summary>
    /// Counts from 0 to index StarRates, while the label adds one: cell 0 reads "1".
    /// </summary>
    private static Flow StarCell(int star) =>
        Column(Space.None,
                Row(Space.Tiny, Icon(Icons.Star, Sizes.DetailIcon), Text($"{star + 1}", TextStyle.Strong)).Centered(),
                Text(PopupDrawTableModel.StarRates.ElementAtOrDefault(star) ?? "", TextStyle.Strong)
                    .Centered()
                    .Named("Rate"))
            .Named($"Star{star}")
            .Skinned(Skin.Well)
            .Padded(Space.Small)
            .Growing();
}
