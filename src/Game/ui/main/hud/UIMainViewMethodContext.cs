using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>What the heads-up display's buttons do.</summary>
public sealed class UIMainViewMethodContext(UIMainViewPropertyContext propertyContext)
{
    private static ManagerController Managers => ManagerController.Instance;

    public void ClickSpawnBlipdashner()
    {
        SoundController.Instance.PlayEffect(AudioEffectType.Summon);
        Managers.gameManager.ClickSummonBlipdashner();
    }

    public void ClickDailyReward() => Open<PopupDailyReward>();

    public void ClickPostbox() => Open<PopupPostboxModel>();

    public void ClickLeaderboard() => Open<PopupLeaderboardModel>();

    public void ClickSettings() => Open<PopupSettingModel>();

    public void ClickPopupAdsBuff() => Open<PopupAdsBuff>();

    public void ClickPlayerInfo() => Open<PopupPlayerInfoModel>();

    public void ClickDistancePath() => Open<PopupDistancePathModel>();

    /// <summary>Refused, with the reason in a toast, while a boss or a run holds the stage.</summary>
    public void ClickPopupMoveDistance()
    {
        if (!GameDatabase.Instance.IsLockChangeStage())
        {
            Open<PopupMoveDistance>();
        }
    }

    public void ClickBack() => Open<PopupQuitModel>();

    public void ClickChat() => ModelController.Instance.chatViewModel.Show();

    public void ClickPowerSave() => Managers.gameManager.SetPowerSaveMode(true);

    /// <summary>The road's boss, which only the road may call.</summary>
    public void ClickBossStage()
    {
        if (GameDatabase.Instance.IsLockChangeStage())
        {
            return;
        }

        if (GameStageManager.Instance.playingStage != GameStageType.Main)
        {
            PopupManager.Instance.PopupTextNotification(UIViewAnimationOnlyMainStageText.Text());
            return;
        }

        Managers.uiViewAnimationManager.StartBossStageAnimation();
    }

    /// <summary>The delve's boss; the road's offer to try its own boss again stays as it is.</summary>
    public void ClickDelveBossStage()
    {
        if (!GameDatabase.Instance.IsLockChangeStage())
        {
            DelveDungeonManager.Instance.SummonBossMonster();
        }
    }

    public void ClickPopupDelveChangeDistance()
    {
        if (!GameDatabase.Instance.IsLockChangeStage())
        {
            Open<PopupDelveDungeonChangeDistance>();
        }
    }

    /// <summary>Leaves a delve explore run, forfeiting its pot; while the run is readied it says so.</summary>
    public void ClickQuitDelveExploreDungeon()
    {
        if (GameDatabase.Instance.stageChangeLock == GameLockType.IsReadyStage)
        {
            PopupManager.Instance.PopupTextNotification(UIViewAnimationReadyStageText.Text());
            return;
        }

        DelveExploreManager.Instance.Exit();
    }

    public void ClickQuitDelveDungeon()
    {
        if (!GameDatabase.Instance.IsLockChangeStage())
        {
            DelveDungeonManager.Instance.EndGame();
        }
    }

    public void ClickAutoBossTry() => Managers.gameManager.SetAutoBossRetry(!Managers.gameManager.isOnAutoBossTry);

    public void SetAutoBossTryMode(bool isOn) => propertyContext.IsAutoBossTryOn.Set(isOn);

    /// <summary>
    /// Opens or folds the tray of lesser buttons. Its first use in a version shows the release notes.
    /// </summary>
    public void ClickExpandPanel()
    {
        propertyContext.PanelIconExpandActive.Set(!propertyContext.PanelIconExpandActive.Value);
        var seenKey = $"UpdateNotice_{World.Current.Device.AppVersion}";
        if (World.Current.Preferences.GetInt(seenKey) == 0)
        {
            World.Current.Preferences.SetInt(seenKey, 1);
            ClickNotice();
        }
    }

    public void ClickNotice()
    {
        var tag = RichText.Colored(Theme.Emerald, PopupUpdateNoticeNewTag.Text());
        var entries = PopupUpdateNoticeEntries.Text().Split('\n').Select(entry => $"{tag} {entry}\n");
        var popup = Managers.popupManager.Fetch<PopupUpdateNoticeModel>();
        popup.Init($"{PopupUpdateNoticeHeader.Text()}\n{string.Concat(entries)}");
        popup.Show();
    }

    private static void Open<T>()
        where T : Popup => Managers.popupManager.Open<T>()?.Show();
}
