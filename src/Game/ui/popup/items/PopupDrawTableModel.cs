using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>The chance of each grade at every draw level, paged a level at a time, and the chance of each star.</summary>
public sealed class PopupDrawTableModel : Popup
{
    private readonly Bindable<ulong> selectedLevel = new(1);

    public Source<ulong> SelectedLevel => selectedLevel;

    public Source<string> LevelText => selectedLevel.Map(level => level == ItemConstants.MaxDrawLevel
        ? RichText.Colored(Theme.Mint, UIViewLanguageType.PopupDrawTableLevelMax.Text())
        : UIViewLanguageType.PopupDrawTableLevel.Text(level));

    /// <summary>The grades' rates at the level shown, in grade order.</summary>
    public Source<IReadOnlyList<string>> GradeRates => selectedLevel.Map(RatesAt);

    public static IReadOnlyList<string> StarRates =>
        [.. GameDatabase.Instance.starDrawRate.Select(rate => string.Create(CultureInfo.InvariantCulture, $"{rate:0}%"))];

    /// <summary>A rate too small to read in its shortest form keeps five decimals, so that 0 reads "0.00000%".</summary>
    public static string GradeRateText(float rate) => rate <= 0.00001f
        ? rate.ToString("F5", CultureInfo.InvariantCulture) + "%"
        : rate.ToString(CultureInfo.InvariantCulture) + "%";

    public void ClickPreviousLevel()
    {
        if (selectedLevel.Value > 1)
        {
            selectedLevel.Set(selectedLevel.Value - 1);
        }
    }

    public void ClickNextLevel()
    {
        if (selectedLevel.Value < ItemConstants.MaxDrawLevel)
        {
            selectedLevel.Set(selectedLevel.Value + 1);
        }
    }

    protected override Widget CreateView() => new PopupDrawTableView(this);

    private static IReadOnlyList<string> RatesAt(ulong level) =>
        [.. GameDatabase.Instance.itemDrawTable[(ItemDropLevelType)level].Select(GradeRateText)];
}
