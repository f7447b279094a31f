namespace Kelvanto.Popups;

/// <summary>
/// A land's picture with its five bosses in a row: the beaten ones marked, the next one framed. It follows the land
/// it is given, so that a list's row can show one land after another.
/// </summary>
public sealed class LandBosses(Source<MainGameStageType> land, Source<int> completed, float height) : View
{
    private const int Bosses = 5;

    protected override Widget Build() =>
        Layers().Tall(height).Bound(land, (frame, shown) =>
        {
            foreach (var old in frame.Children.ToArray())
            {
                old.Destroy();
            }

            frame.Add(Picture(shown));
        });

    private Widget Picture(MainGameStageType shown)
    {
        var bosses = MonsterTable.Load(World.Current.Content, shown);
        return Layers(
            Box(Skin.Tile(Theme.PanelDark), Icon(new Sprite($"themes/{shown}/near"), height * 1.6f).At(Align.Center, Align.End))
                .With(box => box.ClipsChildren = true),
            Row(Space.Small, [.. Enumerable.Range(0, Bosses).Select(boss => Boss(shown, boss, bosses))]).Centered());
    }

    private Widget Boss(MainGameStageType shown, int boss, MonsterTable bosses)
    {
        var beaten = completed.Map(_ => PopupMapDungeonModel.IsBeaten(shown, boss));
        var next = completed.Map(won => won == boss + (Bosses * (int)shown));
        var size = height * 0.55f;
        return Layers(
                Box(Skin.Tile(Theme.Ink.Faded(0.5f)),
                        Icon(new Sprite(bosses.MapDungeonBoss(shown, boss).Art), size * 0.9f).At(Align.Center, Align.Center))
                    .Skinned(next.Map(isNext => Skin.Tile(isNext ? Theme.Gold : Theme.Ink.Faded(0.5f)))),
                Icon(Icons.Check, size * 0.5f).At(Align.End, Align.End).ShownWhen(beaten))
            .Named($"Boss{boss}")
            .Sized(size, size);
    }
}
