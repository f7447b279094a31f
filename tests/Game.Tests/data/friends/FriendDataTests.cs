/*
 * Covers a companion's levels, ability re-rolls, distance lock and place in the roster. Found
 * builds a companion with known abilities, activates them on the game's buff manager and adds it
 * to a roster owned by the test. Tests then act on the companion or the roster and read the effect
 * back through AttackPercent, the notices or the roster's lists. The order inside Found matters,
 * since the abilities must be set before they are activated.
 */
using static Kelvanto.Enum.FriendsAbilityType;

namespace Kelvanto.Tests.Data;

public sealed class FriendDataTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();
    private readonly FriendsData roster = new();

    private ulong AttackPercent => game.Managers.buffManager.GetAttackPercentage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Level 1 costs 6 experience, so 5 is refused and kept. Level 150 is the top and refuses even
    /// 999.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2, 0)]
    [InlineData(1, 5, 1, 5)]
    [InlineData(150, 999, 150, 999)]
    public void A_level_costs_experience_and_replaces_the_buff(ulong level, ulong exp, ulong newLevel, ulong expLeft)
    {
        var slime = Found(FriendsType.Slime, level);
        roster.AddExp(slime.type, exp);

        Assert.Equal(newLevel > level, roster.LevelUp(slime.type));

        Assert.Equal((newLevel, expLeft), (slime.level.Value, slime.exp.Value));
        // One slot gives 10 percent a level, so level 2 must read 20. If the old buff were left in
        // place it would read 30.
        Assert.Equal(10 * newLevel, AttackPercent);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 50)]
    [InlineData(5, 0)]
    public void Locked_slots_raise_the_price_and_keep_their_ability(int locked, ulong price)
    {
        var hulk = Found(FriendsType.Hulk);
        var before = hulk.abilities.Values.ToList();
        for (var slot = 0; slot < locked; slot++)
        {
            // Locks are kept by kind and slot in FriendsConstants, not set on the companion
            // object.
            FriendsConstants.SetAbilityLock(hulk.type, slot, true);
        }

        hulk.RollAbility();

        Assert.Equal(price, hulk.GetResetAbilityPrice());
        // The slots start with equal type and grade, so they are told apart as objects. Locked
        // ones must survive in order, and unlocked ones must have been replaced.
        Assert.Equal(before[..locked], before.Intersect(hulk.abilities.Values));
    }

    [Fact]
    public void Re_rolls_keep_the_buff_in_step_and_never_give_the_special_ability_twice()
    {
        var dwarf = Found(FriendsType.Dwarf, level: 3);
        HashSet<int> specialCounts = [];

        for (var roll = 0; roll < 40; roll++)
        {
            dwarf.RollAbility();

            var attack = dwarf.abilities.Values.Where(ability => ability.Type == IncreaseAttack);
            // The buff must equal the attack abilities now present at level 3, so a re-roll has to
            // withdraw what it replaces.
            Assert.Equal(attack.Sum(ability => (double)ability.GetValue(3)), AttackPercent);
            // A grade 6 companion has no cool time to reduce.
            Assert.False(dwarf.HasAbility(ReduceCoolTime));
            specialCounts.Add(dwarf.GetOwnedAbilities().Count(ability => ability == IncreaseGrade6AttackSpeed));
        }

        // Over 40 rolls the special ability must turn up in some and be absent from others, but
        // never fill two slots.
        Assert.Equal([0, 1], specialCounts.Order());
    }

    [Fact]
    public void A_re_roll_shows_one_notice_when_it_gives_the_best_grade_and_none_otherwise()
    {
        var hulk = Found(FriendsType.Hulk);

        while (hulk.abilities.Values.All(ability => ability.Grade != FriendsAbilityGradeType.SSS))
        {
            // Runs before each further roll, so it proves that the previous result, which had no
            // SSS, raised no notice.
            Assert.Empty(game.Notices());
            hulk.RollAbility();
        }

        Assert.Equal([UIViewLanguageType.PopupNoticeSSSAbilityText.Text()], game.Notices());
    }

    [Fact]
    public void Only_found_kinds_below_grade_6_get_a_summon_timer()
    {
        Found(FriendsType.Slime);
        Found(FriendsType.Dwarf);
        // Added without isOpened, so the pig must show up in neither list.
        roster.AddFriends(new FriendData(game.Managers.buffManager, () => game.Distance) { type = FriendsType.Pig });

        Assert.Equal([FriendsType.Slime], roster.summonFriendsList);
        Assert.Equal([FriendsType.Slime, FriendsType.Dwarf], roster.openedFriendsList);
    }

    [Theory]
    [InlineData(149, true, "150<color=#4cd137>M</color>\nOPEN")]
    [InlineData(150, false, "")]
    public void A_kind_is_locked_below_its_distance(ulong distance, bool isLocked, string text)
    {
        var chicken = Found(FriendsType.Chicken);

        // The companion was given a function for the distance, so it sees this change although it
        // was built earlier.
        game.Managers.playerManager.playerData.SetData(PlayerDataType.Distance, distance);

        Assert.Equal((isLocked, text), (chicken.IsLock(), chicken.GetOpenDistanceText()));
    }

    [Fact]
    public void An_ability_reads_as_one_line_in_its_grades_colour() => Assert.Equal(
        $"<color=#FFB700>[A] {FriendsLanguageType.AbilityIncreaseAttackExtraValue.Text(78)}</color>",
        FriendsConstants.GetAbilityText(IncreaseAttackExtra, FriendsAbilityGradeType.A, 3));

    /// <summary>A companion with 10% attack a level in every slot.</summary>
    private FriendData Found(FriendsType type, ulong level = 1)
    {
        var friend = new FriendData(game.Managers.buffManager, () => game.Distance)
        {
            type = type,
            grade = FriendsConstants.Grade[type],
            level = new GameData(level),
            isOpened = true,
        };
        // Slots are keyed by their index as text, from "0" upwards.
        friend.SetAbility(Enumerable.Range(0, FriendsConstants.GetAbilityCount(type)).ToDictionary(
            slot => $"{slot}", _ => new FirestoreFriendAbility(IncreaseAttack, FriendsAbilityGradeType.C)));
        friend.ActivateAbility();
        roster.AddFriends(friend);
        return friend;
    }
}
