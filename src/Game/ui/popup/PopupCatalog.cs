/*
 * Ties each popup class to the string name that the popup layer knows it by, and to a factory that
 * makes it. PopupManager first calls RegisterIn, which hands the names and factories to the layer.
 * Later its typed calls ask NameOf for a name and fetch the popup by it: Open<PopupQuitModel>()
 * becomes a fetch of "Main.Quit". Both paths read the one table of entries, so a type that has a
 * name here is also registered under it.
 */
namespace Kelvanto.Popups;

/// <summary>
/// Every popup, by the name under which it is opened. In alphabetical order. A popup is opened by its type, which
/// finds its name here; one left out fails the first time it is asked for.
/// </summary>
internal static class PopupCatalog
{
    /// <summary>
    /// Names are written by hand because they don't follow from the class names: PopupTrackTutorial
    /// is "Main.ContentsTrackTutorial". No popup is constructed while this table is built, as an
    /// entry holds just a factory.
    /// </summary>
    private static readonly PopupEntry[] Entries =
    [
        Entry<PopupInitContentGame>("Contents.InitContentGame"),
        Entry<PopupTrackContentTutorial>("Contents.InitContentTrackTutorial"),
        Entry<PopupAccountModel>("Intro.Account"),
        Entry<PopupSignUpSetNameModel>("Intro.SignUpSetName"),
        Entry<PopupTermsModel>("Intro.Terms"),
        Entry<PopupLoadingModel>("Loading"),
        Entry<Popup10kmReward>("Main.10kmReward"),
        Entry<PopupAdsBuff>("Main.AdsBuff"),
        Entry<PopupBerserkerTutorial>("Main.BerserkerTutorial"),
        Entry<PopupBossFailTutorial>("Main.BossFailTutorial"),
        Entry<PopupChangeNameModel>("Main.ChangeName"),
        Entry<PopupChatBanUserListModel>("Main.ChatBanUserList"),
        Entry<PopupChatUserInfoModel>("Main.ChatUserInfo"),
        Entry<PopupContentsInformationModel>("Main.ContentsInformation"),
        Entry<PopupContentsItemEnhance>("Main.ContentsItemEnhance"),
        Entry<PopupTrackTutorial>("Main.ContentsTrackTutorial"),
        Entry<PopupCreditsModel>("Main.Credits"),
        Entry<PopupDailyReward>("Main.DailyReward"),
        Entry<PopupDelveDungeonChangeDistance>("Main.DelveChangeDistance"),
        Entry<PopupDelveContentsModel>("Main.DelveDungeon"),
        Entry<PopupDelveContentsResultModel>("Main.DelveDungeonResult"),
        Entry<PopupDistancePathModel>("Main.DistancePath"),
        Entry<PopupDoubleDamageNotice>("Main.DoubleDamageNotice"),
        Entry<PopupDPSResultModel>("Main.DPSResult"),
        Entry<PopupDrawRevealModel>("Main.DrawReveal"),
        Entry<PopupDrawTableModel>("Main.DrawTable"),
        Entry<PopupEnterDungeonGoldKey>("Main.EnterDungeonGoldKey"),
        Entry<PopupFriendsAbilityModel>("Main.FriendsAbilityInfo"),
        Entry<PopupFriendsInfoModel>("Main.FriendsInfo"),
        Entry<PopupFriendLevel10Tutorial>("Main.FriendsLevel10Tutorial"),
        Entry<PopupFriendsPopupTutorialModel>("Main.FriendsPopupTutorial"),
        Entry<PopupGameInformationModel>("Main.GameInformation"),
        Entry<PopupItemDrawReward>("Main.ItemDrawReward"),
        Entry<PopupItemInfoModel>("Main.ItemInfo"),
        Entry<PopupLeaderboardModel>("Main.Leaderboard"),
        Entry<PopupLeaderboardTrackModel>("Main.LeaderboardTrack"),
        Entry<PopupLeaderboardTrackPointModel>("Main.LeaderboardTrackPoint"),
        Entry<PopupMapDungeonModel>("Main.MapDungeon"),
        Entry<PopupMapDungeonRewardModel>("Main.MapDungeonReward"),
        Entry<PopupMaxDistanceModel>("Main.MaxDistance"),
        Entry<PopupMoveDistance>("Main.MoveDistance"),
        Entry<PopupOptimizationModel>("Main.Optimization"),
        Entry<PopupPalaceCellarDungeonModel>("Main.PalaceCellarDungeon"),
        Entry<PopupPalaceCellarDungeonEnter>("Main.PalaceCellarDungeonEnter"),
        Entry<PopupPalaceCellarDungeonPath>("Main.PalaceCellarDungeonPath"),
        Entry<PopupPalaceCellarDungeonResult>("Main.PalaceCellarDungeonResult"),
        Entry<PopupPalaceCellarDungeonRoll>("Main.PalaceCellarDungeonRoll"),
        Entry<PopupPalaceCellarHiddenDungeonResult>("Main.PalaceCellarHiddenDungeonResult"),
        Entry<PopupPlayerInfoModel>("Main.PlayerInfo"),
        Entry<PopupPostboxModel>("Main.Postbox"),
        Entry<PopupPurchaseContentsTryCount>("Main.PurchaseContentsRetryCount"),
        Entry<PopupQuitModel>("Main.Quit"),
        Entry<PopupReconnectRewardModel>("Main.ReconnectReward"),
        Entry<PopupRewardModel>("Main.Reward"),
        Entry<PopupRewardCurrencyModel>("Main.RewardCurrency"),
        Entry<PopupSearchFriendsModel>("Main.SearchFriends"),
        Entry<PopupSelectLanguageModel>("Main.SelectLanguage"),
        Entry<PopupSelectPlayerIconModel>("Main.SelectPlayerIcon"),
        Entry<PopupSelectContentSkillModel>("Main.SelectContentsSkill"),
        Entry<PopupSettingModel>("Main.Setting"),
        Entry<PopupSignOutModel>("Main.SignOut"),
        Entry<PopupUpdateNoticeModel>("Main.UpdateNotice"),
        Entry<PopupNoticeModel>("Notice"),
        Entry<PopupFinishTrackGame>("Track.FinishGame"),
        Entry<PopupPauseTrackGame>("Track.PauseGame"),
    ];

    /// <summary>
    /// Has to stay below Entries: static fields are initialised in textual order, and above it this
    /// would read a null array. ToDictionary throws on a repeated key, so listing one class twice
    /// makes the whole catalog fail at its first use. A name given to two classes is not noticed
    /// here.
    /// </summary>
    private static readonly Dictionary<Type, string> NamesByType =
        Entries.ToDictionary(entry => entry.Type, entry => entry.Name);

    /// <summary>
    /// Follows the order of the table, and would yield a name twice if two entries shared it.
    /// </summary>
    public static IEnumerable<string> Names => Entries.Select(entry => entry.Name);

    public static IEnumerable<Type> Types => NamesByType.Keys;

    /// <summary>
    /// Looks up the exact type argument, not the class of some instance, so a base class such as
    /// Popup itself throws even though its subclasses are listed.
    /// </summary>
    public static string NameOf<T>()
        where T : Popup =>
        NamesByType.TryGetValue(typeof(T), out var name)
            ? name
            : throw new InvalidOperationException($"{typeof(T).Name} is not in the popup catalog.");

    /// <summary>
    /// Must run before the first fetch by name; PopupManager does it in OnCreated.
    /// </summary>
    public static void RegisterIn(PopupLayer layer)
    {
        foreach (var entry in Entries)
        {
            // Passes the factory, not a popup, so registering costs no construction.
            layer.Register(entry.Name, entry.Create);
        }
    }

    /// <summary>
    /// Takes the type and the factory from the same T, so they can't disagree. PopupManager relies
    /// on this when it casts a fetched popup to the type it was asked for. The new() constraint
    /// demands a public parameterless constructor, which is why callers initialise a popup after
    /// they get it.
    /// </summary>
    private static PopupEntry Entry<T>(string name)
        where T : Popup, new() => new(name, typeof(T), () => new T());

    /// <summary>
    /// Create makes a new popup at each call and keeps no reference to it.
    /// </summary>
    private sealed record PopupEntry(string Name, Type Type, Func<Popup> Create);
}
