/*
 * Lays out four search buttons, the fast reveal's switch and a table of chances over one
 * FriendsSearchContext. The view holds no state: clicks go to the context, and the chances, the
 * grade 6 lock and the ad's button follow its sources. The chances read "-%" until the context's
 * Refresh or SetDrawTable has run, so whoever owns the context has to call one of them.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>
/// The search for companions: the buttons of the ad's search and the three for rubies, the fast reveal, and the
/// chance of each grade. The panel's tab and the search popup both show it.
/// </summary>
internal sealed class FriendsSearchArea(FriendsSearchContext search) : View
{
    private const float RateRowHeight = 58;
    private const float SearchButtonHeight = 150;

    /// <summary>
    /// The order must be that of FriendsGradeType: the position of a name here is the grade that
    /// Rate uses for its colour, its chance and the grade 6 check.
    /// </summary>
    private static readonly UIViewLanguageType[] GradeNames =
    [
        UIViewFriendsGrade1, UIViewFriendsGrade2, UIViewFriendsGrade3,
        UIViewFriendsGrade4, UIViewFriendsGrade5, UIViewFriendsGradeRainbow,
    ];

    private static SpritesController Sprites => SpritesController.Instance;

    protected override Widget Build() =>
        Column(Space.Medium,
            Row(Space.Medium, AdSearch(), RubySearch(0)),
            Row(Space.Medium, RubySearch(1), RubySearch(2)),
            Row(Space.Small,
                    Icon(Icons.Auto, Sizes.SwitchIcon),
                    Text(UIViewAnimationSearchFriendsFastMode.Text(), TextStyle.Strong).Growing(),
                    new Toggle(search.FastModeToggle, search.ClickFastMode).Named("FastMode"))
                .Skinned(Skin.Well)
                .Padded(Space.Medium, Space.None)
                .Tall(Sizes.LineRow),
            Rates(),
            Paragraph(PopupSearchFriendsSearchTip.Text(), TextStyle.Hint).Centered());

    /// <summary>
    /// The captions are consecutive texts, counted from the search's number: value 1 gives
    /// PopupSearchFriendsDescribe5 itself, value 2 the text after it. Reordering either enum would
    /// put the wrong caption on a button.
    /// </summary>
    private static string CountCaption(SearchFriendsType search) =>
        (PopupSearchFriendsDescribe5 + (int)search - 1).Text();

    private Flow Rates() =>
        Column(Space.Tiny,
            [
                Text(PopupSearchFriendsDrawTableTitle.Text(), TextStyle.Title).Centered(),
                .. GradeNames.Select(Rate),
                Paragraph(PopupSearchFriendsDrawTableDescribe.Text(), TextStyle.Hint).Centered(),
            ])
            .Skinned(Skin.Well)
            .Padded(Space.Large, Space.Medium);

    /// <summary>
    /// The grade counts from 0, as Select passes the index of the name, while the widget's name
    /// counts from 1: grade 5 is found as "Rate6".
    /// </summary>
    private Flow Rate(UIViewLanguageType name, int grade)
    {
        // Only the grade 6 row follows the lock; the others get a constant false, which keeps
        // their hint and lock icon hidden.
        var isLockedGrade6 = grade == (int)FriendsGradeType.Grade6 ? search.Grade6Lock : false;
        return Row(Space.Small,
                Text(RichText.Colored(GradeColors.Hue(grade), name.Text()), TextStyle.Strong).Growing(),
                Text(search.Grade6FriendOpenText, TextStyle.Small.In(Theme.Salmon))
                    .Named("Grade6Hint")
                    .ShownWhen(isLockedGrade6),
                Icon(Icons.Lock, Sizes.DetailIcon).ShownWhen(isLockedGrade6),
                Text(search.DrawRateTexts[grade], TextStyle.Strong).Named($"Rate{grade + 1}"))
            .Tall(RateRowHeight);
    }

    /// <summary>
    /// Borrows the caption of the search for five, but asks with Ads, which makes the context offer
    /// the ad instead of spending rubies.
    /// </summary>
    private Button AdSearch() =>
        SearchButton(
                Icons.Ad,
                search.Ad.ButtonText,
                () => search.ClickSearchFriends(SearchFriendsType.Ads),
                CountCaption(SearchFriendsType.Search5Friends))
            .Named("SearchAds")
            .EnabledWhen(search.Ad.IsAvailable);

    /// <summary>
    /// The index picks from RubySearches, so it must stay within 0 to 2. The price is written once,
    /// as the button is built, with grouped digits: 1500 becomes "1,500" where the culture groups
    /// with commas.
    /// </summary>
    private Button RubySearch(int index)
    {
        var kind = FriendsSearchContext.RubySearches[index];
        return SearchButton(
                Sprites.GetCurrencyIcon(CurrencyDataType.Ruby),
                $"{FriendsSearchContext.PriceOf(kind):#,##0}",
                () => search.ClickSearchFriends(kind),
                CountCaption(kind))
            .Named($"Search{GameConstants.GetFriendsDrawCount(kind)}");
    }

    /// <summary>
    /// The price is a source so that one layout serves both the ad's changing text and a fixed ruby
    /// price.
    /// </summary>
    private Button SearchButton(Sprite icon, Source<string> price, Action click, string caption) =>
        new Button(
                Tone.Buy,
                click,
                Column(Space.None,
                        Text(caption, TextStyle.Strong).Centered(),
                        Row(Space.Tiny, Icon(icon, Sizes.PriceIcon), Text(price, TextStyle.Strong).Named("Price"))
                            .Centered())
                    .Centered())
            .Tall(SearchButtonHeight)
            .Growing();
}
