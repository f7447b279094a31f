namespace Kelvanto.Game;

/// <summary>The patch under a figure. It stays on the ground, and shrinks while its owner is in the air.</summary>
internal sealed class Shadow : Node
{
    private const float WidthShare = 0.72f;
    private const float Flatness = 0.2f;
    private const float HeightThatHalvesIt = 200;

    private readonly Figure figure;

    public Shadow(Figure figure)
    {
        this.figure = figure;
        Layer = FieldLayer.Shadows;
    }

    protected override void Draw(DrawList list)
    {
        var ground = FieldLayout.GroundLine + figure.Offset.Y;
        var height = Math.Max(0, ground - list.Transform.M32);
        var radius = figure.Bounds.Width * WidthShare / 2 / (1 + (height / HeightThatHalvesIt));
        list.Transform = Matrix3x2.CreateScale(1, Flatness) * Matrix3x2.CreateTranslation(list.Transform.M31, ground);
        list.Box(new Rect(-radius, -radius, 2 * radius, 2 * radius), radius, Theme.Ink.Faded(0.22f));
    }
}
