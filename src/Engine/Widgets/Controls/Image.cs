/*
 * Binds a sprite and uses its drawing's box twice: MeasureContent turns it into a wanted size, and
 * Draw scales it afresh to the content rectangle that the layout gave. An empty sprite takes no
 * room and draws nothing.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>A drawing, as large as fits its box.</summary>
public sealed class Image : Widget
{
    public Image(Source<Sprite> sprite) => Bind(sprite, value => Sprite = value);

    public Sprite Sprite { get; private set => ChangeLayout(ref field, value); }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether a unit breathes and blinks instead of standing still.</summary>
    public bool IsAlive { get; set; }

    /// <summary>Whether a living unit runs on the spot.</summary>
    public bool IsRunning { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite.IsNone)
        {
            return;
        }

        var box = list.Content.GetDrawing(Sprite.Path).Box;
        var room = ContentRect;
        var scale = Math.Min(room.Width / box.Width, room.Height / box.Height);
        // The box's scaled centre is taken off so that the two centres meet: room centre 100, box
        // centre 30 and scale 2 give origin 40.
        var origin = room.Center - (box.Center * scale);
        if (IsAlive)
        {
            // Puppet.Draw takes no origin, so the move goes into the transform, ahead of what is
            // already there.
            list.Transform = Matrix3x2.CreateTranslation(origin) * list.Transform;
            Puppet.Draw(list, Sprite, scale, new Pose(World.Time.RealNow, IsRunning), Tint);
        }
        else
        {
            list.Sprite(Sprite, origin, scale, Tint);
        }
    }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        if (Sprite.IsNone)
        {
            return Vector2.Zero;
        }

        var size = World.Content.GetDrawing(Sprite.Path).Box.Size;
        var fit = Math.Min(available.X / size.X, available.Y / size.Y);
        // With neither side set, a drawing only shrinks: 50 by 50 offered 200 by 100 stays as it
        // is, but grows to 100 by 100 once a side is set.
        return size * (Width is null && Height is null ? Math.Min(fit, 1) : fit);
    }
}
