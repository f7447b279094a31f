/*
 * Takes one guest game per language, raises a companion, an attack speed buff, the sword draw
 * level and a relic to their caps through the managers, then opens the panels and compares the
 * text. The state is set before the panels open, so it is the text at opening that is checked.
 */
namespace Kelvanto.Tests.UI;

/// <summary>What the screens show for something at its top level, in each language.</summary>
public sealed class TopLevelTextTests
{
    [Theory]
    [InlineData("en", "Lv.MAX", "MAX", "MAX", "MAX 300.0")]
    [InlineData("ko", "최대 레벨", "최대 레벨", "최대 레벨", "최대 300.0")]
    [InlineData("ja", "最大レベル", "最大レベル", "最大レベル", "最大 300.0")]
    public void The_top_level_reads_in_the_players_language(
        string language, string companion, string drawLevel, string relicCopies, string attackSpeed)
    {
        var options = new PlayOptions { HoldsField = true, Device = new() { SystemLanguage = language } };
        using var game = Play.AsNewGuest(options);
        var friends = game.Managers.friendsManager;
        game.Meet(FriendsType.Slime, FriendsType.SkeletonDragon);
        game.CloseAllPopups();
        friends.GetFriendData(FriendsType.Slime).level.Value = FriendsConstants.MaxLevel[FriendsGradeType.Grade1];
        game.Managers.buffManager.friendsGrade6AttackSpeedBuff.Switch(FriendsType.SkeletonDragon, 200, isOn: true);
        var draws = game.Managers.itemManager.itemDrawLevelData;
        // The threshold is read again for each level and the data itself says when the top is
        // reached, so no level count is written here.
        while (!draws.IsMaxLevel(ItemType.Sword))
        {
            draws.IncreaseExp(ItemType.Sword, draws.GetLevelUpThreshold(draws.GetLevel(ItemType.Sword)));
        }

        game.Get<RelicsController>().itemData[RelicsType.RelicsSword1].level.Value = RelicsConstants.MAX_LEVEL;

        game.OpenPanel<UIFriendsViewModel>();
        Assert.Equal(companion, game.Screen.TextOf("Slime/Level"));
        var speed = FriendStat.Of(friends.GetFriendData(FriendsType.SkeletonDragon)).First().Value;
        // The stat's value carries its colour markup, so the bare number from the case is wrapped
        // the same way first.
        Assert.Equal(RichText.Colored(Theme.Marigold, attackSpeed), speed);
        game.OpenPanel<UIItemViewModel>();
        Assert.Equal(drawLevel, game.Screen.TextOf("Sword/DrawExp"));
        game.Screen.Press("Item/TabRelics");
        Assert.Equal(relicCopies, game.Screen.TextOf("RelicsSword1/Copies"));
    }
}
