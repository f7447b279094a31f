namespace Kelvanto.Game;

/// <summary>Shows the scenery of one theme behind the field. It rolls by as the camera travels.</summary>
public sealed class TilemapManager : Component, ISingleton
{
    private const string TilemapIndexKey = "TilemapIndex";

    public TilemapManager() => AddRange(
    [
        new Backdrop(list => currentTilemap.DrawSky(list)) { Layer = FieldLayer.Sky },
        new TilemapCloudManager(),
        new Backdrop(list => currentTilemap.DrawLand(list, Scroll)) { Layer = FieldLayer.Land },
    ]);

    /// <summary>The theme that the player saw last, in this run or an earlier one.</summary>
    public static MainGameStageType LastTheme => (MainGameStageType)Math.Clamp(
        World.Current.Preferences.GetInt(TilemapIndexKey), 0, (int)MainGameStageType.BossDungeon);

    public Scenery currentTilemap { get; private set; } = new(MainGameStageType.Forest);

    /// <summary>Whether a dungeon's own landscape is shown, darker than any of the road's.</summary>
    public Bindable<bool> IsDungeonShown { get; } = new(false);

    private double Scroll => World.Get<Camera>().Position.X * Camera.PixelsPerUnit;

    public void Init(ulong distance) => ChangeMap(distance, save: true);

    public void ChangeMap(ulong distance, bool save)
    {
        var index = TilemapConstants.GetTilemapIndex(distance);
        ChangeMap(index);
        if (save)
        {
            World.Preferences.SetInt(TilemapIndexKey, index);
        }
    }

    public void ChangeMap(int index)
    {
        currentTilemap = new Scenery((MainGameStageType)index);
        IsDungeonShown.Set(false);
    }

    /// <summary>Shows a dungeon's own map, which no distance leads to and which is never remembered.</summary>
    public void ChangeContentsMap(GameContentsEnum contents)
    {
        currentTilemap = Scenery.OfContents(contents);
        IsDungeonShown.Set(true);
    }

    /// <summary>A layer that is painted on the canvas, wherever the camera is.</summary>
    private sealed class Backdrop(Action<DrawList> paint) : Node
    {
        protected override void Draw(DrawList list)
        {
            list.Transform = Matrix3x2.Identity;
            paint(list);
        }
    }
}
