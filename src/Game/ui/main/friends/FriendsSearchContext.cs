using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>
/// The search for companions as a screen offers it: the chance of each grade, the fast reveal, a search that an ad
/// pays for and three for rubies. The search itself is the progression's; this only shows the offer and asks.
/// </summary>
/// <param name="rateFormat">How a chance in percent is written, such as "0.00".</param>
public sealed class FriendsSearchContext(string rateFormat)
{
    /// <summary>The searches on sale, in the order of their buttons after the ad's.</summary>
    public static readonly SearchFriendsType[] RubySearches =
        [SearchFriendsType.Search5Friends, SearchFriendsType.Search10Friends, SearchFriendsType.Search30Friends];

    private readonly Bindable<string>[] rates =
        [.. System.Enum.GetValues<FriendsGradeType>().Select(_ => new Bindable<string>("-%"))];

    private readonly Bindable<bool> grade6Lock = new(true);
    private readonly Bindable<string> grade6FriendOpenText = new("");

    /// <summary>The chance of each grade, the first grade first.</summary>
    public IReadOnlyList<Source<string>> DrawRateTexts => rates;

    /// <summary>Whether the reveal shows every companion at once. The reveal's own switch changes it too.</summary>
    public Source<bool> FastModeToggle => Search.FastReveal.IsOn;

    /// <summary>Whether grade 6 is still out of reach: no companion of grade 5 has been found.</summary>
    public Source<bool> Grade6Lock => grade6Lock;

    public Source<string> Grade6FriendOpenText => grade6FriendOpenText;

    public AdOffer Ad { get; } = new(AdmobType.DrawSearchFriends5);

    private static FriendsManager Friends => ManagerController.Instance.friendsManager;

    private static CompanionDraws Search => ManagerController.Instance.playerManager.Draws.Companions;

    /// <summary>The price in rubies of one of <see cref="RubySearches"/>.</summary>
    public static ulong PriceOf(SearchFriendsType search) =>
        CompanionDraws.PriceOf(GameConstants.GetFriendsDrawCount(search));

    /// <summary>Reads the chances again.</summary>
    public void Refresh() => SetDrawTable();

    public void SetDrawTable()
    {
        var table = Friends.GetDrawTable();
        grade6Lock.Set(!Friends.IsOpenedFriendsGrade(FriendsGradeType.Grade5));
        grade6FriendOpenText.Set(grade6Lock.Value ? UIViewLanguageType.HoldSummonLockText.Text() : "");
        for (var grade = 0; grade < rates.Length && grade < table.Length; grade++)
        {
            rates[grade].Set(table[grade] == 0 ? "-%" : RateText(table[grade]));
        }
    }

    public void ClickFastMode(bool enable) => Search.FastReveal.Set(enable);

    /// <summary>Searches as a button asks: the ad's search, or one of <see cref="RubySearches"/>.</summary>
    public void ClickSearchFriends(SearchFriendsType search)
    {
        if (GameDatabase.Instance.IsLockChangeStage())
        {
            return;
        }

        if (search == SearchFriendsType.Ads)
        {
            // A day's ad is worth as much as rubies: none is played for a search with nothing left to find.
            if (!Search.MayFind())
            {
                return;
            }

            Ad.ClickWatchAds();
            return;
        }

        if (Search.Buy(GameConstants.GetFriendsDrawCount(search)) is { } found)
        {
            DrawReveal.Companions(found);
        }
    }

    private string RateText(float chance) =>
        (chance * 100).ToString(rateFormat, CultureInfo.InvariantCulture) + "%";
}
