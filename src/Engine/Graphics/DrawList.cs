using System.Numerics;

namespace Blipdash.Engine;

/// <summary>One frame's picture as a list of commands, back to front. It is reused from frame to frame.</summary>
public sealed class DrawList(ContentLibrary content)
{
    private const int FirstRoom = 256;

    // Not a list, which would wipe every command on every frame for the sprites' names in them: a frame writes over
    // the last one's instead. The names left behind are sprites' paths, which the game holds on to anyway.
    private DrawCommand[] commands = new DrawCommand[FirstRoom];
    private int count;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, count);

    public ContentLibrary Content => content;

    /// <summary>From the coordinates of what is being drawn to the canvas.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public float Alpha { get; set; } = 1;

    /// <summary>The part of the canvas that can be painted now.</summary>
    public Rect Clip
    {
        get;
        set
        {
            field = value;
            Add(new DrawCommand { Kind = DrawKind.Clip, Rect = value });
        }
    } = Display.Canvas;

    public void Clear()
    {
        count = 0;
        Transform = Matrix3x2.Identity;
        Alpha = 1;
        Clip = Display.Canvas;
    }

    /// <summary>
    /// Draws a sprite with its origin at a point. It is rasterised once for each <paramref name="scale"/>, so keep
    /// that steady and animate size through <see cref="Transform"/>.
    /// </summary>
    public void Sprite(Sprite sprite, Vector2 at, float scale = 1, Color? tint = null) =>
        Part(sprite, DrawCommand.WholeDrawing, Placement(at, scale), scale, tint ?? Color.White);

    /// <summary>Draws one top-level group of a sprite, placed by a transform that includes the scale.</summary>
    public void Part(Sprite sprite, int part, in Matrix3x2 placement, float scale, Color tint) =>
        AddSprite(DrawKind.Sprite, sprite, part, placement, scale, tint);

    /// <summary>Draws a sprite that lies edge to edge with its neighbours.</summary>
    public void Tile(Sprite sprite, Vector2 at, float scale = 1) =>
        AddSprite(DrawKind.Tile, sprite, DrawCommand.WholeDrawing, Placement(at, scale), scale, Color.White);

    /// <summary>Draws a sprite so that its box fills a rectangle, whatever their shapes.</summary>
    public void Stretched(Sprite sprite, Rect rect, Color? tint = null)
    {
        var box = content.GetDrawing(sprite.Path).Box;
        var scale = rect.Size / box.Size;
        var placement = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(rect.Position - (box.Position * scale));
        Part(sprite, DrawCommand.WholeDrawing, placement, scale.Y, tint ?? Color.White);
    }

    public void Box(Rect rect, float radius, Color color) => AddShape(DrawKind.Box, rect, radius, 0, color);

    /// <summary>A line along the inside of a rounded rectangle.</summary>
    public void BoxOutline(Rect rect, float radius, float width, Color color) =>
        AddShape(DrawKind.BoxOutline, rect, radius, width, color);

    /// <summary>A share of a rounded rectangle, swept clockwise from twelve o'clock; backwards when negative.</summary>
    public void Pie(Rect rect, float radius, float share, Color color) =>
        AddShape(DrawKind.Pie, rect, radius, Math.Clamp(share, -1, 1), color);

    /// <summary>A glyph's body, or with an outline width, the fattened shape that lies behind it.</summary>
    public void Glyph(int codePoint, Vector2 pen, float size, float outline, Color color) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Glyph,
            Transform = Transform,
            Color = color.Faded(Alpha),
            Rect = new Rect(pen, Vector2.Zero),
            Index = codePoint,
            Size = size,
            Amount = outline,
        });

    private void Add(in DrawCommand command)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[count++] = command;
    }

    private static Matrix3x2 Placement(Vector2 at, float scale) => new(scale, 0, 0, scale, at.X, at.Y);

    private void AddSprite(DrawKind kind, Sprite sprite, int part, in Matrix3x2 placement, float scale, Color tint)
    {
        if (sprite.IsNone || scale <= 0 || tint.A == 0)
        {
            return;
        }

        Add(new DrawCommand
        {
            Kind = kind,
            Transform = placement * Transform,
            Color = tint.Faded(Alpha),
            Sprite = sprite,
            Index = part,
            Size = scale,
        });
    }

    private void AddShape(DrawKind kind, Rect rect, float radius, float amount, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0)
        {
            return;
        }

        Add(new DrawCommand
        {
            Kind = kind,
            Transform = Transform,
            Color = color.Faded(Alpha),
            Rect = rect,
            Size = Math.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2),
            Amount = amount,
        });
    }
}
