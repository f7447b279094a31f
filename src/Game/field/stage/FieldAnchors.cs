namespace Kelvanto.Game;

/// <summary>The left end of the view. It advances with every field step, carrying the spawn points along.</summary>
public sealed class FieldAnchors : Node
{
    // So deep and high that nothing passes it or lands behind it.
    private static readonly Point WallSize = new(100, 100);

    public FieldAnchors() => Add(new Body
    {
        Tag = FieldTag.OutOfScreen,
        Position = new Point(FieldLayout.Exit + (WallSize.X / 2), -1),
        BoxSize = WallSize,
    });

    public void Step() => Position += FieldLayout.Step;

    /// <summary>The point of the field that lies at a place in the view.</summary>
    public Point ToField(Vector2 inView) => Position + new Point(inView.X, inView.Y);

    protected override void OnCreated()
    {
        World.Physics.Watch(FieldTag.Ally, FieldTag.Enemy);
        World.Physics.Watch(FieldTag.Ally, FieldTag.MonsterAttack);
        World.Physics.Watch(FieldTag.Ally, FieldTag.OutOfScreen);

        var camera = World.Get<Camera>();
        camera.Anchor = new Vector2(0, FieldLayout.GroundLine);
        camera.Target = this;
    }
}
