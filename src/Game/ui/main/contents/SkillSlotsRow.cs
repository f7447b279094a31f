using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The row of the skills taken into the race, as its slots stand now.</summary>
public sealed class SkillSlots
{
    private readonly Bindable<int> version = new(0);

    public Source<int> Version => version;

    /// <summary>What a slot shows: 0 locked, 1 empty, else the skill's number.</summary>
    public static int PictureOf(int slot)
    {
        if (!GameDatabase.Instance.contentsSKillSlot.GetValueOrDefault(slot))
        {
            return 0;
        }

        var skill = ManagerController.Instance.skillManager.GetContentsSkillSlot(slot);
        return skill < 0 ? 1 : skill;
    }

    /// <summary>A slot may be pressed once the one before it is open.</summary>
    public static bool IsReachable(int slot) =>
        slot == 0 || GameDatabase.Instance.contentsSKillSlot.GetValueOrDefault(slot - 1);

    /// <summary>Opens the closed slots whose distance the player has passed, and looks again.</summary>
    public void SetSkillSlot()
    {
        var database = GameDatabase.Instance;
        var distance = ManagerController.Instance.playerManager.GetPlayerData(PlayerDataType.Distance);
        for (var slot = SkillConstants.FirstClosableSlot; slot < GameConstants.CONTENTS_SKILL_SLOT_COUNT; slot++)
        {
            if (!database.contentsSKillSlot.GetValueOrDefault(slot)
                && distance >= SkillConstants.SlotOpenDistance(slot))
            {
                database.UnlockContentSkillSlot(slot);
            }
        }

        version.Set(version.Value + 1);
    }

    public void ClickSlot(int slot)
    {
        if (!IsReachable(slot) || PopupManager.Instance.Open<PopupSelectContentSkillModel>() is not { } popup)
        {
            return;
        }

        popup.Initialize(slot, PictureOf(slot) == 0);
        popup.Show();
    }
}

/// <summary>Nine slots in a row, each with its skill, an empty frame or a lock.</summary>
internal sealed class SkillSlotsRow : BoundRow<SkillSlots>
{
    private const float SlotSize = 104;

    protected override Widget Build() =>
        Column(Space.Small,
                Text(ContentsSkillSlotsTitle.Text(), TextStyle.Heading),
                Row(Space.Tiny, [.. Enumerable.Range(0, GameConstants.CONTENTS_SKILL_SLOT_COUNT).Select(Slot)]).Centered())
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(Sizes.TallestRow);

    private Button Slot(int slot)
    {
        var state = Item.Follow(slots => slots.Version);
        return IconButton(
                state.Map(_ => SpritesController.Instance.GetContentsSkillSlotIcon(SkillSlots.PictureOf(slot))),
                Tone.Quiet,
                () => Item.Value.ClickSlot(slot),
                SlotSize)
            .EnabledWhen(state.Map(_ => SkillSlots.IsReachable(slot)))
            .Named($"SkillSlot{slot}");
    }
}
