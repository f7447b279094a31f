/*
 * Does a player's chores by pressing named buttons through the game's screen driver: purchases,
 * claims, rewarded ads, skills and boss retries. Visit frames the errands that need a panel: it
 * presses the door, runs the errand if that worked, then finds the way out and closes whatever
 * panel is still open. A press that misses returns false, and the errand skips that step or stops
 * buying. No progress is kept here, so each run decides afresh from the view models.
 */
namespace Kelvanto.Harness;

/// <summary>
/// What a player does between taps. A boss or a popup may cut any errand short; it is simply run again next time.
/// </summary>
internal sealed class Errands(Play game)
{
    /// <summary>
    /// Seconds that pass after a press that landed.
    /// </summary>
    private const double Glance = 0.4;
    private const int PressesPerUnit = 9;
    /// <summary>
    /// Used for an item that HeadStart does not name.
    /// </summary>
    private const int UsualHeadStart = 50;

    /// <summary>
    /// About how many levels a power-up is worth before its first: the more, the less one level adds.
    /// </summary>
    private static readonly Dictionary<string, int> HeadStart = new()
    {
        [nameof(GoldPowerUpType.AttackLevel)] = 1,
        [nameof(GoldPowerUpType.SummonLevel)] = 1000,
        [nameof(GoldPowerUpType.SpeedLevel)] = 2000,
        [nameof(GoldPowerUpType.CriticalDamageLevel)] = 150,
        [nameof(GoldPowerUpType.CriticalChanceLevel)] = 100,
    };

    private ScreenDriver Screen => game.Screen;

    private UIMainViewModel Display => ModelController.Instance.mainViewModel;

    public void BuyPowerUps()
    {
        var panel = game.Get<UIPowerUpViewModel>();
        Visit("OpenPowerUp", () =>
        {
            Buy("TabRuby", panel.RubyItems);
            Buy("TabCostume", panel.Costumes);
            Buy("TabGold", panel.GoldItems);
        });
    }

    /// <summary>Starts every skill that is ready, and says whether there was one.</summary>
    public bool UseSkills()
    {
        var isBoosted = false;
        foreach (var skill in Display.Skills.SkillButtonItem.Where(skill => skill.SkillActive.Value && skill.IsReady))
        {
            // The |= does not short-circuit, so a ready skill is pressed even when an earlier one
            // has already started.
            isBoosted |= Screen.TryPress($"Skill{skill.skillType}");
        }

        return isBoosted;
    }

    public void TakeGoldOffer()
    {
        if (Display.goldRewardButton.IsOffered.Value)
        {
            WatchAd("GoldOffer");
        }
    }

    public void ChallengeBoss()
    {
        // Both buttons are tried whatever the first press gives, and neither while the automatic
        // try is on.
        if (!game.Managers.gameManager.isOnAutoBossTry)
        {
            Screen.TryPress("BossRetry");
            Screen.TryPress("AutoBossTry");
        }
    }

    public void ClaimEverything()
    {
        Visit("DailyReward", () => Press("Receive"));
        Visit("OpenShop", ClaimInShop);
        Visit("Postbox", () => Press("ReceiveAll"));
        Visit("OpenQuest", ClaimQuests);
        // The filter runs lazily, so a buff's timer is looked at just before its own visit.
        foreach (
            var buff in AdmobConstants.BuffType.Where(buff => !game.Managers.buffManager.IsOnTimerBuff(buff.Value)))
        {
            Visit("AdsBuff", () => WatchAd(buff.Key.ToString()));
        }
    }

    /// <summary>What it would cost to double a power-up's effect at today's price.</summary>
    private static BigInteger CostOfDoubling(LevelUpItem item)
    {
        var offer = item.Offer.Value;
        // The effect is taken to grow with level plus head start, so doubling it needs that many
        // more levels. At level 9 an AttackLevel needs 10, but a SummonLevel needs 1009.
        var levels = offer.Level + (ulong)HeadStart.GetValueOrDefault(item.Name, UsualHeadStart);
        if (item.Name == nameof(GoldPowerUpType.CriticalChanceLevel))
        {
            // Its last level brings the berserkers, who are worth a doubling by themselves.
            levels = Math.Min(levels, item.MaxLevel - offer.Level);
        }

        // Multiplies before dividing because BigInteger division drops the fraction: a price of 5
        // for a step of 10 over 100 levels gives 50, while 5 / 10 first would give 0.
        return offer.Price * levels / offer.Step;
    }

    private void Buy(string tab, IReadOnlyList<LevelUpItem> items)
    {
        var presses = 0;
        // The best buy is chosen again on each pass, as a purchase changes the offers. When the
        // best is too dear the loop ends, even if a worse item is affordable, so the currency is
        // saved up. With no item left MinBy gives null, which also ends it. The tab is pressed
        // only before the first purchase.
        while (BestBuy() is { IsAffordable.Value: true } best
            && (presses > 0 || Screen.TryPress(tab))
            && Screen.TryPress($"{best.Name}/LevelUp"))
        {
            if (++presses % PressesPerUnit == 0 && best.Currency == CurrencyDataType.Gold)
            {
                Screen.TryPress("Unit");
            }
        }

        LevelUpItem? BestBuy() =>
            items.Where(item => !item.Offer.Value.IsMax && !item.IsCovered.Value).MinBy(CostOfDoubling);
    }

    private void ClaimInShop()
    {
        // The two ads are pressed before the switch to the packages tab, the two claims after it.
        var shop = game.Get<UIShopViewModel>();
        WatchAd(shop.FreeRuby.Name);
        WatchAd(shop.FreeSapphire.Name);
        Press("TabPackages");
        Press($"{shop.Welcome.Name}/Claim");
        Press($"{shop.EventGift.Name}/Claim");
    }

    private void ClaimQuests()
    {
        var panel = game.Get<UIQuestViewModel>();
        Claim("TabDaily", panel.Daily);
        Claim("TabMain", panel.Main);
        Claim("TabFeats", panel.Achievements);

        void Claim(string tab, QuestList quests)
        {
            Screen.TryPress(tab);
            foreach (var quest in quests.Items.Where(quest => quest.Progress.Value.IsReady))
            {
                Screen.TryPress($"{quest.Name}/Claim");
            }
        }
    }

    private void WatchAd(string button)
    {
        // The glance inside Press gives the ad time to appear; without it Showing could still be
        // null and the wait would end at once.
        if (Press(button))
        {
            game.WaitUntil(() => RewardedAdService.Instance.Showing.Value is null);
        }
    }

    private void Visit(string door, Action errand)
    {
        if (Press(door))
        {
            errand();
        }

        // Runs even if the door did not open, so a panel left from before is closed too and does
        // not stand in the next errand's way.
        game.FindWayOut();
        if (PanelDock.Instance.OpenPanel.Value is { } panel)
        {
            Press($"{panel.Name}/Close");
        }
    }

    private bool Press(string button)
    {
        var isPressed = Screen.TryPress(button);
        if (isPressed)
        {
            game.Wait(Glance);
        }

        return isPressed;
    }
}
