using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>
/// One relic's row: its level and bonus, the chance that the next try succeeds, and the copies in hand to try with.
/// </summary>
public sealed class RelicItem(RelicsType kind)
{
    private readonly Bindable<RelicState> state = new(RelicState.Empty);

    public RelicsType Kind => kind;

    public string Name => kind.ToString();

    public string Title => RelicsConstants.GetItemName(kind);

    public string Describe => RelicsConstants.GetItemDescribe(kind);

    public Sprite Picture => SpritesController.Instance.relicsIcon[(int)kind];

    /// <summary>What a cover over a closed relic says.</summary>
    public string LockedText => kind == RelicsType.RelicsDevilRing
        ? UIViewLanguageType.ItemUIViewRelicsAttackSpeedLock.Text()
        : UIViewLanguageType.ItemUIViewUnlockAxeItem.Text();

    public Source<RelicState> State => state;

    public void UpdateData()
    {
        var relic = RelicsController.Instance.itemData[kind];
        var friends = ManagerController.Instance.friendsManager;
        var isLocked = kind switch
        {
            RelicsType.RelicsAxe1 or RelicsType.RelicsAxe2 or RelicsType.RelicsRing =>
                friends.GetOpenedFriendsCount() < 1,
            RelicsType.RelicsDevilRing => !friends.IsOpenedFriendsGrade(FriendsGradeType.Grade6),
            _ => false,
        };
        state.Set(new RelicState(kind, relic.level.Value, relic.exp.Value, isLocked));
    }

    /// <summary>
    /// Spends one copy on a try at the next level. Each repeat of a held button is a try of its own; a press with no
    /// copies does nothing and leaves the button ready. Says whether the level rose.
    /// </summary>
    public bool ClickLevelUp()
    {
        var relics = RelicsController.Instance;
        var relic = relics.itemData[kind];
        if (relic.exp.Value == 0 || relic.IsMaxLevel())
        {
            UpdateData();
            return false;
        }

        var isSuccess = relics.LevelUp(kind);
        SoundController.Instance.PlayEffect(isSuccess ? AudioEffectType.LevelUp : AudioEffectType.FailLevelUp);
        if (relic.IsMaxLevel())
        {
            relics.RefundMaxLevel(kind);
        }
        else
        {
            var message = isSuccess
                ? UIViewLanguageType.ItemUIViewRelicsLevelUpSuccess
                : UIViewLanguageType.ItemUIViewRelicsLevelUpFail;
            PopupManager.Instance.PopupTextNotification(message.Text());
        }

        UpdateData();
        return isSuccess;
    }
}

/// <summary>What a relic's row shows.</summary>
public sealed record RelicState(RelicsType Kind, ulong Level, ulong Copies, bool IsLocked)
{
    public static readonly RelicState Empty = new(RelicsType.RelicsSword1, 0, 0, false);

    public bool IsMax => Level >= RelicsConstants.MAX_LEVEL;

    public bool MayTry => Copies > 0 && !IsMax;

    public string LevelText => Formatters.LevelText(Level, RelicsConstants.MAX_LEVEL);

    /// <summary>The bonus at this level; the ring's is a reduction.</summary>
    public string ValueText
    {
        get
        {
            var value = RelicsConstants.GetValue(Kind, Level);
            return Kind == RelicsType.RelicsRing
                ? RichText.Colored(Theme.Loss, Format($"-{value:0.0}%"))
                : RichText.Colored(Theme.Gain, Format($"+{value:0.0}%"));
        }
    }

    public string ChanceText => IsMax
        ? RichText.Colored(Theme.Mint, "-")
        : Format($"{RelicsConstants.GetDrawPercentage(Level):0.0}%");

    public string CopiesText => IsMax
        ? RichText.Colored(Theme.Mint, UIViewLanguageType.AtMax.Text())
        : Format($"{Copies}/1");

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
