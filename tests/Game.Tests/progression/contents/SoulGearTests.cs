/*
 * Checks the levelling and enhancing of soul gear, the skill slots of the contents panel and the
 * buying of gold keys. Each test starts from a guest restarted at a set depth, and those about
 * slots restart again at a distance of their own. Gear is driven straight through the controller,
 * while slots and keys are bought by pressing widgets. Most tests end with a restart or a kill,
 * because what matters is that a purchase and its payment are stored together.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Progression.Contents;

public sealed class SoulGearTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 4);

    public SoulGearTests() => game.RestartAtDepth(4_000);

    /// <summary>
    /// Looked up at each use, so after a restart the tests read the current instance and not one
    /// kept from before.
    /// </summary>
    private static ContentsController Contents => ContentsController.Instance;

    private static PalaceCellarData Data => PalaceCellarManager.Data;

    private static ContentsItem Sword => Contents.Item[ContentsItemEnum.Sword0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_up_spends_its_stones_win_or_lose_and_the_equipped_sword_follows_its_worth_without_drift()
    {
        game.Managers.itemManager.AddItem(ItemType.Sword, 3, 1);
        // The equipped sword carries the gear's worth into the attack buff, which is how the test
        // sees the gear take effect.
        game.Managers.itemManager.EquipItem(ItemType.Sword, 3);
        Data.AddSoulStone(200);
        var before = game.Managers.buffManager.GetBuff(BuffDataType.AttackPercentage);

        var levels = 0;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            // An attempt can fail and still cost stones, so only the successes are counted, to be
            // compared with the stored level.
            levels += Contents.LevelUpPalaceCellarItem(ContentsItemEnum.Sword0) ? 1 : 0;
        }

        Assert.True(levels > 0);
        Assert.True(Data.SoulStone < 200);
        var during = game.Managers.buffManager.GetBuff(BuffDataType.AttackPercentage);
        Assert.True(during > before);

        game.Restart();

        Assert.Equal((ulong)levels, Sword.Level);
        // The value before the restart came from step-by-step changes and this one from the save;
        // a rounding error gathered on the way would make them differ.
        Assert.Equal(during, game.Managers.buffManager.GetBuff(BuffDataType.AttackPercentage));
    }

    [Fact]
    public void The_ring_takes_epic_soul_stones_and_says_so_when_they_are_short()
    {
        Data.AddSoulStone(50);

        // Fifty soul stones do not help, since the ring is paid for in epic ones; their number
        // must stay the same.
        Assert.False(Contents.LevelUpPalaceCellarItem(ContentsItemEnum.Ring0));
        // The notice has to reach the screen before its texts can be read.
        game.Step();

        Assert.Contains(UIViewLanguageType.PopupNoticeNotEnoughEpicSoulStone.Text(), game.Screen.Texts);
        Assert.Equal(50ul, Data.SoulStone);
    }

    // The gear is a saved feature of its own, and a level-up goes out in one write with the stones that paid for it.
    [Fact]
    public void A_game_killed_after_a_level_up_keeps_its_level_and_its_stones_together()
    {
        Data.AddSoulStone(50);
        // Restarting first makes the 50 stones part of the stored state, so that "before" is
        // something the kill can fall back to.
        game.Restart();
        var before = (Sword.Level, Data.SoulStone);
        Contents.LevelUpPalaceCellarItem(ContentsItemEnum.Sword0);
        var after = (Sword.Level, Data.SoulStone);

        game.KillAndRestart();

        // Both the old and the new state are accepted, as the kill may beat the write. A mixture
        // fails, such as a raised level with all 50 stones still there.
        Assert.Contains((Sword.Level, Data.SoulStone), (IEnumerable<(ulong, ulong)>)[before, after]);
        Assert.Contains(game.Get<SavedFeatures>().All, feature => feature is SoulGear);
    }

    // An enhancement is refused, taking nothing, unless the gear is at its top level and the stones pay its price:
    // 100 soul stones from the first enhancement, a hundred more for each after it.
    [Theory]
    [InlineData(79ul, 1ul, 500ul, false)]
    [InlineData(80ul, 1ul, 99ul, false)]
    [InlineData(80ul, 6ul, 500ul, false)]
    [InlineData(80ul, 1ul, 100ul, true)]
    [InlineData(80ul, 3ul, 299ul, false)]
    [InlineData(80ul, 5ul, 500ul, true)]
    public void An_enhancement_asks_for_the_top_level_and_its_price(ulong level, ulong multiplier, ulong stones, bool done)
    {
        (Sword.Level, Sword.MultiplierLevel) = (level, multiplier);
        // The stones are added to an empty balance, so the amount given is also the whole balance
        // that the expected result starts from.
        Data.AddSoulStone(stones);

        Assert.Equal(done, Contents.EnhanceItem(ContentsItemEnum.Sword0));

        // At multiplier 5 the price is 500, so 500 stones give level 1, multiplier 6 and nothing
        // left. At multiplier 3 the price is 300, so 299 stones leave all three values as they
        // were.
        Assert.Equal(
            done ? (1ul, multiplier + 1, stones - (100 * multiplier)) : (level, multiplier, stones),
            (Sword.Level, Sword.MultiplierLevel, Data.SoulStone));
    }

    [Fact]
    public void Skill_slots_open_with_the_distance_and_keep_their_choice_a_bought_one_included()
    {
        game.RestartAt(1_200);
        foreach (var skill in System.Enum.GetValues<SkillType>())
        {
            game.Managers.skillManager.LevelUp(skill, 1);
        }

        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabSoulGear");
        Assert.True(game.Database.contentsSKillSlot[5]);
        // A slot not yet opened may have no entry, which is read as closed.
        Assert.False(game.Database.contentsSKillSlot.GetValueOrDefault(6));

        game.Screen.Press("SkillSlot0");
        var first = game.World.Popups.All.OfType<PopupSelectContentSkillModel>().Single().Skills[0];
        game.Screen.Press($"Skill{first}");
        game.Screen.Press("Main.SelectContentsSkill/Confirm");
        game.Screen.Press("SkillSlot1");
        // A skill placed in slot 0 must not be offered for slot 1 as well.
        Assert.DoesNotContain(first, game.World.Popups.All.OfType<PopupSelectContentSkillModel>().Single().Skills);
        game.Screen.Press("Main.SelectContentsSkill/Empty");

        // The distance of 1,200 leaves slot 6 closed, so it has to be bought; the price is this
        // whole balance.
        game.SetBalance(CurrencyDataType.Sapphire, 10_000);
        game.Screen.Press("SkillSlot6");
        game.Screen.Press("Main.SelectContentsSkill/Unlock");
        Assert.Equal(0ul, game.Balance(CurrencyDataType.Sapphire));

        game.Restart();

        var skills = game.Managers.skillManager;
        // An emptied slot is stored as -1, which cannot be mistaken for a skill's number.
        Assert.Equal(((int)first, -1), (skills.GetContentsSkillSlot(0), skills.GetContentsSkillSlot(1)));
        Assert.True(game.Database.contentsSKillSlot[6]);
    }

    [Fact]
    public void Every_skill_learnt_is_offered_inside_the_popup_and_the_last_can_be_chosen()
    {
        game.RestartAt(5_000);
        game.LearnEverySkill();
        game.CloseAllPopups();
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabSoulGear");
        game.Screen.Press("SkillSlot0");
        game.Wait(0.5);

        var offered = game.World.Popups.All.OfType<PopupSelectContentSkillModel>().Single().Skills;
        // The dialog added last is taken as the frame of the popup just opened.
        var frame = game.Screen.Widgets.OfType<Dialog>().Last().BoundsOnCanvas;
        // Cooltime and Duration can be learnt but not put into a slot. The comparison also fixes
        // the order, which follows the enum.
        Assert.Equal(System.Enum.GetValues<SkillType>().Except([SkillType.Cooltime, SkillType.Duration]), offered);
        Assert.All(offered, skill => Assert.True(
            IsInside(frame, game.Screen.Find($"Skill{skill}").BoundsOnCanvas), $"{skill} lies outside the popup"));
        // The last skill is the one an overflowing list would push out of reach, so it is pressed
        // as well as measured.
        game.Screen.Press($"Skill{offered[^1]}");
        game.Screen.Press("Main.SelectContentsSkill/Confirm");
        Assert.Equal((int)offered[^1], game.Managers.skillManager.GetContentsSkillSlot(0));
    }

    [Fact]
    public void A_slot_bought_at_once_is_stored_with_the_sapphires_that_paid_for_it()
    {
        game.RestartAt(1_200);
        game.SetBalance(CurrencyDataType.Sapphire, 12_000);
        // With the 12,000 stored beforehand, the purchase is the only change left for the kill to
        // put at risk.
        game.Managers.currencyManager.Save();
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabSoulGear");
        game.Screen.Press("SkillSlot6");
        game.Screen.Press("Main.SelectContentsSkill/Unlock");
        // One step is all the time the purchase gets, so it cannot lean on a save that is held
        // back for longer.
        game.Step();

        game.KillAndRestart();

        Assert.True(game.Database.contentsSKillSlot[6]);
        Assert.Equal(2_000ul, game.Balance(CurrencyDataType.Sapphire));
    }

    [Fact]
    public void A_gold_key_bought_is_stored_at_once_with_the_sapphires_that_paid_for_it()
    {
        // A key costs 5, so 12 sapphires leave 7.
        game.SetBalance(CurrencyDataType.Sapphire, 12);
        game.Managers.currencyManager.Save();
        var keys = game.Database.GoldKey;
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("BuyGoldKey");
        game.Step();

        game.KillAndRestart();

        Assert.Equal((keys + 1, 7ul), (game.Database.GoldKey, game.Balance(CurrencyDataType.Sapphire)));
    }

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    private static bool IsInside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;
}
