namespace Kelvanto.Intro;

/// <summary>A theme's scenery rolling by, lowered to make room for the title, with a parade on its road.</summary>
internal sealed class IntroBackdrop : Widget
{
    private const float GroundLine = 1380;
    private const float PixelsPerSecond = 170;

    private readonly Scenery scenery;

    public IntroBackdrop(MainGameStageType theme)
    {
        scenery = new Scenery(theme);
        Add(new Parade(size: 1.35f).At(Align.Stretch, Align.Start).Tall(GroundLine));
    }

    protected override void Draw(DrawList list)
    {
        var topMiddle = Display.Canvas.Center with { Y = 0 };
        list.Transform = Matrix3x2.CreateScale(GroundLine / FieldLayout.GroundLine, topMiddle);
        scenery.DrawSky(list);
        list.Transform = Matrix3x2.CreateTranslation(0, GroundLine - FieldLayout.GroundLine);
        scenery.DrawLand(list, World.Time.RealNow * PixelsPerSecond);
    }
}
