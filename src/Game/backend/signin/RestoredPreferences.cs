/*
 * Infers from the distance reached and the friends' levels which tutorials and distance rewards
 * lie behind the player, and writes false under their keys while leaving the other keys as they
 * stand.
 */
namespace Kelvanto.FB;

/// <summary>Tells a profile which tutorials and rewards a player who began elsewhere has already had.</summary>
public static class RestoredPreferences
{
    private const ulong FriendsTutorialLevel = 10;
    private const ulong RewardStep = 10_000;
    private const ulong LastReward = 90_000;

    public static void SetPlayerPrefs(Preferences preferences, ulong distance, IEnumerable<FirestoreFriend> friends)
    {
        MarkDoneIf(true, TutorialKeys.KeyOf(TutorialKind.Start));
        MarkDoneIf(true, FbAuth.FirstOpenKey);
        MarkDoneIf(distance > GameConstants.FirstBossDistance, TutorialKeys.KeyOf(TutorialKind.Boss));
        MarkDoneIf(distance > GameConstants.FriendsDistanceThreshold, TutorialKeys.KeyOf(TutorialKind.Friends));
        MarkDoneIf(distance > GameConstants.SkillDistanceThreshold, TutorialKeys.KeyOf(TutorialKind.Skill));
        MarkDoneIf(distance > GameConstants.ContentsDistanceThreshold, TutorialKeys.KeyOf(TutorialKind.Contents));
        // One friend at level 10 or above is enough; without friends the test is false and the key
        // stays untouched.
        MarkDoneIf(friends.Any(friend => friend.Level >= FriendsTutorialLevel), FriendsManager.Level10TutorialKey);
        // Runs from 10,000 to 90,000 inclusive. The comparison is strict, so a distance of 30,000
        // marks 10,000 and 20,000 but not 30,000.
        for (var reward = RewardStep; reward <= LastReward; reward += RewardStep)
        {
            MarkDoneIf(distance > reward, $"RewardDistance_{reward}");
        }

        // These keys say "still to come", so false means done.
        void MarkDoneIf(bool isDone, string key)
        {
            if (isDone)
            {
                preferences.SetBool(key, false);
            }
        }
    }
}
