namespace Kelvanto.Popups;

/// <summary>Every popup, by the name under which it is opened. In alphabetical order.</summary>
internal static class PopupCatalog
{
    public static void RegisterIn(PopupLayer layer)
    {
        layer.Register("Contents.InitContentTrackTutorial", () => new PopupTrackContentTutorial());
        layer.Register("Intro.Account", () => new PopupAccountModel());
        layer.Register("Intro.SignUpSetName", () => new PopupSignUpSetNameModel());
        layer.Register("Intro.Terms", () => new PopupTermsModel());
        layer.Register("Loading", () => new PopupLoadingModel());
        layer.Register("Main.10kmReward", () => new Popup10kmReward());
        layer.Register("Main.AdsBuff", () => new PopupAdsBuff());
        layer.Register("Main.BerserkerTutorial", () => new PopupBerserkerTutorial());
        layer.Register("Main.BossFailTutorial", () => new PopupBossFailTutorial());
        layer.Register("Main.ChangeName", () => new PopupChangeNameModel());
        layer.Register("Main.Credits", () => new PopupCreditsModel());
        layer.Register("Main.DailyReward", () => new PopupDailyReward());
        layer.Register("Main.DoubleDamageNotice", () => new PopupDoubleDamageNotice());
        layer.Register("Main.FriendsLevel10Tutorial", () => new PopupFriendLevel10Tutorial());
        layer.Register("Main.GameInformation", () => new PopupGameInformationModel());
        layer.Register("Main.Leaderboard", () => new PopupLeaderboardModel());
        layer.Register("Main.Optimization", () => new PopupOptimizationModel());
        layer.Register("Main.Postbox", () => new PopupPostboxModel());
        layer.Register("Main.Quit", () => new PopupQuitModel());
        layer.Register("Main.ReconnectReward", () => new PopupReconnectRewardModel());
        layer.Register("Main.Reward", () => new PopupRewardModel());
        layer.Register("Main.RewardCurrency", () => new PopupRewardCurrencyModel());
        layer.Register("Main.SelectLanguage", () => new PopupSelectLanguageModel());
        layer.Register("Main.Setting", () => new PopupSettingModel());
        layer.Register("Main.SignOut", () => new PopupSignOutModel());
        layer.Register("Main.UpdateNotice", () => new PopupUpdateNoticeModel());
        layer.Register("Notice", () => new PopupNoticeModel());
    }
}
