using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>What the heads-up display shows. The boss strip and the skills have contexts of their own.</summary>
public sealed class UIMainViewPropertyContext(BossStripContext bossStrip, Source<bool> isDungeonShown)
{
    private const int LongestWholeMessage = 20;
    private const int CutMessageLength = 15;

    public Bindable<ulong> Distance { get; } = new(0);

    public Bindable<int> Rank { get; } = new(-1);

    public Bindable<string> PlayerName { get; } = new("");

    public Bindable<Sprite> PlayerIcon { get; } = new(Sprite.None);

    public Bindable<ulong> CurrentSummonCount { get; } = new(0);

    public Bindable<ulong> MaxSummonCount { get; } = new(0);

    public Bindable<string> DPS { get; } = new("0");

    public Bindable<Sprite> ChatIcon { get; } = new(Sprite.None);

    public Bindable<string> ChatRankText { get; } = new("");

    public Bindable<string> ChatNameText { get; } = new("");

    public Bindable<string> ChatMessageText { get; } = new("");

    public Bindable<bool> ChatButtonActive { get; } = new(false);

    /// <summary>Whether today's reward waits; read when the display is built, after the player has loaded.</summary>
    public Source<bool> DailyRewardNotification =>
        GameDatabase.Instance.Today.Combine(
            Managers.playerManager.DailyRewards.IsClaiming, (_, _) => !Managers.playerManager.IsRewardedDailyReward());

    public Source<bool> PostboxNotification
    {
        get
        {
            var mail = Managers.playerManager.playerData.postBoxList;
            return mail.Version.Map(_ => mail.Any(Mailbox.IsClaimable));
        }
    }

    public Source<bool> QuestNotificationBottom
    {
        get
        {
            var quests = QuestController.Instance;
            return GameDatabase.Instance.Today.Combine(
                quests.Version,
                (_, _) => quests.IsOnDailyQuestNotification()
                    || quests.IsOnMainQuestNotification()
                    || quests.IsOnAchievementQuestNotification());
        }
    }

    public Bindable<bool> BossRetryButtonActive => bossStrip.IsRetryOffered;

    public Bindable<bool> BossAutoRetryButtonActive { get; } = new(false);

    public Bindable<bool> IsAutoBossTryOn => bossStrip.IsAutoTryOn;

    public Bindable<bool> BossStageActive => bossStrip.IsShown;

    /// <summary>Whether a dungeon's darker landscape lies behind the display.</summary>
    public Source<bool> IsDungeonShown => isDungeonShown;

    public Bindable<bool> PanelIconExpandActive { get; } = new(false);

    public Bindable<bool> FriendsActive { get; } = new(false);

    public Bindable<bool> SkillActive { get; } = new(false);

    public Bindable<bool> ContentsActive { get; } = new(false);

    /// <summary>The hand on the friends tab, from its tutorial until the panel is first shown.</summary>
    public Bindable<bool> FriendsTutorialActive { get; } = new(false);

    public Bindable<bool> SkillTutorialActive { get; } = new(false);

    public Bindable<bool> ContentsTutorialActive { get; } = new(false);

    private static ManagerController Managers => ManagerController.Instance;

    public void LoadPlayerInfo()
    {
        var player = Managers.playerManager.playerData;
        PlayerIcon.Set(SpritesController.Instance.GetPlayerUIIcon(player.iconIndex));
        PlayerName.Set(Util.CheckNameLength(player.playerName));
        Rank.Set(GameDatabase.Instance.GetLeaderboardRank());
    }

    /// <summary>Opens the tabs whose distance the player has passed, and closes the others.</summary>
    public void CheckBottomButtonOpen(ulong distance)
    {
        FriendsActive.Set(IsPassed(distance, GameConstants.FriendsDistanceThreshold));
        SkillActive.Set(IsPassed(distance, GameConstants.SkillDistanceThreshold));
        ContentsActive.Set(IsPassed(distance, GameConstants.ContentsDistanceThreshold));
    }

    public Source<BigInteger> Balance(CurrencyDataType type) => Managers.currencyManager.Balance(type);

    public void LoadSummonCount()
    {
        CurrentSummonCount.Set(GameDatabase.Instance.currentBlipdashnerCount);
        MaxSummonCount.Set(DataController.Instance.GetMaxSummon());
    }

    public void AddChattingMessage(PhotonChatMessage message)
    {
        var rank = Util.GetRankText(message.Rank);
        ChatIcon.Set(SpritesController.Instance.GetPlayerUIIcon(message.Icon));
        ChatRankText.Set(message.Distance == 0 ? rank : $"{rank} [{Util.DistanceTextFormat(message.Distance)}]");
        ChatNameText.Set(message.Name);
        // Counted as a reader sees them, so that a cut never splits an emoji or an accented letter in two.
        var text = new StringInfo(message.Message);
        ChatMessageText.Set(text.LengthInTextElements > LongestWholeMessage
            ? $"{text.SubstringByTextElements(0, CutMessageLength)}..."
            : message.Message);
    }

    /// <summary>The first distance at which a tab opens.</summary>
    public static ulong OpensAt(ulong threshold) => threshold + 1;

    private static bool IsPassed(ulong distance, ulong threshold) => distance >= OpensAt(threshold);
}
