using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>A land of the boss hunt.</summary>
public sealed record MapDungeonItemModel(MainGameStageType Stage)
{
    /// <summary>The distance to pass before its bosses may be fought.</summary>
    public ulong End => (TilemapConstants.MapChangeThreshold * (ulong)Stage) + TilemapConstants.MapChangeThreshold;
}

/// <summary>
/// A land reached on the road: its picture with its five bosses, a cover until its end distance is passed, and the
/// start of its next fight, offered only on the land whose bosses are being fought.
/// </summary>
internal sealed class MapDungeonRow : BoundRow<MapDungeonItemModel>
{
    private const float RowHeight = 300;

    private static UIContentsViewModel Panel => World.Current.Get<UIContentsViewModel>();

    protected override Widget Build()
    {
        var land = Item.Map(item => item.Stage);
        var completed = Panel.MapDungeonCompleted;
        var isPassed = Item.Combine(
            ManagerController.Instance.playerManager.BestDistance, (item, distance) => item.End < distance);
        return Layers(
                Column(Space.Small,
                    Row(Space.Medium,
                        Text(land.Map(PopupMapDungeonModel.LandName), TextStyle.Heading).Growing(),
                        TextButton(ButtonStart.Text(), Tone.Danger, ClickStart)
                            .EnabledWhen(land.Combine(completed, (shown, won) => (int)shown == won / BossHunt.BossesInLand))
                            .Named("HuntStart")
                            .Sized(Sizes.InlineButtonWidth, Sizes.InlineButtonHeight)),
                    new LandBosses(land, completed, 180)),
                Box(new Skin(Theme.Ink.Faded(0.85f), Theme.Radius),
                        Column(Space.Small,
                                Icon(Icons.Lock, Sizes.LockIcon),
                                Text(Item.Map(item => UIViewContentMapDungeonSlotUnlock.Text(item.End)), TextStyle.Strong)
                                    .Centered())
                            .Centered())
                    .Named("HuntLock")
                    .Blocking()
                    .HiddenWhen(isPassed))
            .Skinned(Skin.Card)
            .Padded(Space.Medium, Space.Small)
            .Tall(RowHeight);
    }

    private void ClickStart()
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

        if (PopupManager.Instance.Open<PopupMapDungeonModel>() is { } entry)
        {
            entry.Init(Item.Value.Stage);
            entry.Show();
        }
    }
}
