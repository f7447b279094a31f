using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>
/// Edits one skill slot of the race: on an open slot, picks one of the skills learnt and in no other slot, or empties
/// it; on a locked one, says when it opens and opens it at once for sapphires.
/// </summary>
public sealed class PopupSelectContentSkillModel : Popup
{
    // Every skill learnt may be offered; beyond this many a row would run past the dialog's sides.
    private const int SkillsInRow = 6;

    private readonly Bindable<SkillType?> selected = new(null);

    public int slotIndex { get; private set; }

    public bool IsLocked { get; private set; }

    public ulong unlockPrice { get; private set; }

    public IReadOnlyList<SkillType> Skills { get; private set; } = [];

    public Source<SkillType?> Selected => selected;

    private static SkillManager SkillManager => ManagerController.Instance.skillManager;

    public void Initialize(int slot, bool locked)
    {
        slotIndex = slot;
        IsLocked = locked;
        Skills =
        [
            .. System.Enum.GetValues<SkillType>()
                .Where(skill => skill is not (SkillType.Cooltime or SkillType.Duration))
                .Where(skill => !SkillManager.IsLock(skill) && SkillManager.GetLevel(skill) > 0)
                .Where(skill => !SkillManager.IsOnContentsSkillSlot(slot, skill)),
        ];
        var chosen = SkillManager.GetContentsSkillSlot(slot);
        selected.Set(chosen >= 0 ? (SkillType)chosen : null);
        if (locked)
        {
            unlockPrice = SkillConstants.SlotPrice(slot);
        }
    }

    public void ClickSlot(SkillType skill) => selected.Set(skill);

    public void ClickSelectSkillClose()
    {
        if (selected.Value is { } skill && !IsLocked)
        {
            SkillManager.SetContentsSkillSlot(slotIndex, skill);
        }

        Hide();
    }

    public void ClickUnselectSkill()
    {
        SkillManager.UnSetContentsSkillSlot(slotIndex);
        selected.Set(null);
        Hide();
    }

    public void ClickImmediateUnlock()
    {
        if (SkillManager.Shop.BuySlot(slotIndex))
        {
            Hide();
        }
    }

    protected override Widget CreateView() => Dialog.Of(this, PopupSelectContentSkillTitle, IsLocked ? Locked() : Choice());

    private Widget Choice() =>
        Column(Space.Large,
            SkillRows(),
            Buttons(
                TextButton(ButtonEmpty.Text(), Tone.Quiet, ClickUnselectSkill).Named("Empty"),
                TextButton(ButtonConfirm.Text(), Tone.Buy, ClickSelectSkillClose).Named("Confirm")));

    private Flow SkillRows() => Column(Space.Small, [.. Skills.Chunk(SkillsInRow).Select(SkillRow)]).Centered();

    private Flow SkillRow(SkillType[] line) => Row(Space.Small, [.. line.Select(SkillButton)]).Centered();

    private Widget Locked() =>
        Column(Space.Large,
            Card(
                Icon(Icons.Lock, 120).At(Align.Center, Align.Start),
                Text(OpensAt(slotIndex).Text(), TextStyle.Heading)
                    .Centered()
                    .Named("Opens")),
            Buttons(PictureButton(
                    SpritesController.Instance.GetCurrencyIcon(CurrencyDataType.Sapphire),
                    $"{PopupSelectContentSkillImmediateUnLockTitle.Text()} {unlockPrice:#,0}",
                    Tone.Buy,
                    ClickImmediateUnlock)
                .Named("Unlock")));

    /// <summary>The line that tells at what distance a closed slot opens by itself.</summary>
    private static UIViewLanguageType OpensAt(int slot) =>
        PopupSelectContentSkillTitle + 2 + slot - SkillConstants.FirstClosableSlot;

    private Button SkillButton(SkillType skill) =>
        IconButton(SpritesController.Instance.GetSkillIcon(skill), selected.Map(chosen => SelectionTone(chosen == skill)),
                () => ClickSlot(skill), 110)
            .Named($"Skill{skill}");
}
