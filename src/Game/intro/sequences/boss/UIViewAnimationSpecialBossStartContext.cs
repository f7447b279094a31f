/*
 * Fits the shared boss entrance to one SpecialMonsterType, which picks the title, the music and
 * the monster. Start stores the type before it calls the base, because the title, Music and
 * ShowBoss all read it.
 */
namespace Kelvanto.Intro;

/// <summary>The entrance of a special boss, such as the damage check's.</summary>
public sealed class UIViewAnimationSpecialBossStartContext : BossEntranceContext
{
    private SpecialMonsterType monsterType;

    protected override AudioBgmType Music => IsDamageCheck ? AudioBgmType.DPS : base.Music;

    private bool IsDamageCheck => monsterType == SpecialMonsterType.DPSCheck;

    public void Start(SpecialMonsterType type)
    {
        monsterType = type;
        Start(heading: "", IsDamageCheck ? UIViewLanguageType.ButtonDPSCheckStart.Text() : UIViewLanguageType.BossBanner.Text());
    }

    protected override void ShowBoss() => Field.ShowSpecialBossMonster(monsterType);
}
