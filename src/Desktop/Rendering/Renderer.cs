using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Desktop;

/// <summary>
/// Paints draw lists. Whatever is neither turned nor scaled lands on whole pixels, and so stays sharp.
/// </summary>
/// <param name="device">Where it paints.</param>
/// <param name="content">The drawings.</param>
/// <param name="fonts">The letters.</param>
/// <param name="waitsForPictures">
/// Whether each drawing is made in the frame that first shows it, whole, rather than behind the frames.
/// </param>
public sealed class Renderer(
    GraphicsDevice device, ContentLibrary content, SystemFonts fonts, bool waitsForPictures = false) : IDisposable
{
    /// <summary>While the window is being resized, the old pictures are stretched for this many frames.</summary>
    private const int FramesToSettle = 8;

    private const int PieSlices = 48;

    /// <summary>How much of the scene behind the bars shows through their shade.</summary>
    private static readonly Color BarShade = Blipdash.Engine.UI.Theme.Ink.Faded(0.72f);

    private readonly PictureCache pictures = new(device, content, fonts, waitsForPictures);
    private readonly QuadBatch quads = new(device);
    private Letterbox view;
    private int steadyFrames;

    /// <summary>How many quads the last picture took.</summary>
    public int QuadCount => quads.Total;

    /// <summary>
    /// How many pixels the last picture's quads covered within the scissor and the window, overlaps counted each time.
    /// </summary>
    public double QuadArea => quads.Area;

    /// <summary>Drawings asked for so far, whether ready or not, and not let go since.</summary>
    public int AskedPictures => pictures.Asked;

    /// <summary>Drawings asked for and not yet ready.</summary>
    public int UnfinishedPictures => pictures.Unfinished;

    /// <summary>
    /// Starts making a drawing ready behind the frames, at a scale like that of <see cref="DrawList.Sprite"/>, whole
    /// or part by part as a unit that has parts is shown.
    /// </summary>
    public void Expect(Sprite sprite, float scale, bool inParts)
    {
        var parts = inParts ? content.GetDrawing(sprite.Path).Parts.Count : 0;
        if (parts == 0)
        {
            pictures.Expect(sprite, DrawCommand.WholeDrawing, scale);
        }

        for (var part = 0; part < parts; part++)
        {
            pictures.Expect(sprite, part, scale);
        }
    }

    /// <summary>Makes every drawing asked for so far ready now.</summary>
    public void FinishPictures() => pictures.Finish();

    /// <summary>Paints into the device's viewport.</summary>
    public void Draw(DrawList list)
    {
        Prepare(list, new Vector2(device.Viewport.Width, device.Viewport.Height));
        Paint();
    }

    /// <summary>
    /// Works out a picture for a window of that size, in pixels, without painting it: this can be done while the
    /// driver still rasterises the picture before. Drawings that it lacks are made now.
    /// </summary>
    public void Prepare(DrawList list, Vector2 window)
    {
        var latest = new Letterbox(window);
        steadyFrames = latest == view ? steadyFrames + 1 : 0;
        view = latest;
        pictures.BeginFrame(pictures.Scale == 0 || steadyFrames >= FramesToSettle ? view.Scale : pictures.Scale);
        quads.Begin(window);
        if (view.HasBars)
        {
            PaintBehindTheBars(list);
        }

        foreach (ref readonly var command in list.Commands)
        {
            Paint(command, command.Transform * view.ToWindow);
        }
    }

    /// <summary>Paints the picture prepared last into the device's viewport.</summary>
    public void Paint()
    {
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        quads.Paint();
    }

    public void Dispose()
    {
        pictures.Dispose();
        quads.Dispose();
    }

    /// <summary>
    /// Fills the bars beside the canvas with the scene itself, enlarged to the whole window and darkened, without its
    /// texts. The canvas is painted over it.
    /// </summary>
    private void PaintBehindTheBars(DrawList list)
    {
        var covering = view.Covering;
        var window = new Rect(Vector2.Zero, view.Window);
        quads.Clip(window);
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind is not (DrawKind.Clip or DrawKind.Glyph))
            {
                Paint(command, command.Transform * covering);
            }
        }

        var solid = pictures.BoxOf(0, 0);
        quads.Add(solid.Texture, solid.Texels, window, Matrix3x2.Identity, BarShade);
    }

    private static bool IsPlain(in Matrix3x2 transform, float scale) =>
        transform is { M12: 0, M21: 0 } && Math.Abs(transform.M11 - scale) < 1e-4f
            && Math.Abs(transform.M22 - scale) < 1e-4f;

    private static Rect OnWholePixels(Rect rect, in Matrix3x2 transform)
    {
        var start = Whole(Vector2.Transform(rect.Position, transform));
        return new Rect(start, Whole(Vector2.Transform(rect.Position + rect.Size, transform)) - start);
    }

    // The nudge keeps two edges that should meet from rounding apart when they lie right between pixels.
    private static Vector2 Whole(Vector2 point) => Vector2.Round(point + new Vector2(0.013f));

    /// <summary>Where a ray from the centre of a rounded rectangle meets its edge.</summary>
    private static Vector2 EdgePoint(Rect rect, float radius, float turns)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        var ray = new Vector2(sin, -cos);
        var half = rect.Size / 2;
        var onBox = ray * Math.Min(half.X / Math.Abs(ray.X), half.Y / Math.Abs(ray.Y));
        var core = Vector2.Clamp(onBox, new Vector2(radius) - half, half - new Vector2(radius));
        return rect.Center + (radius > 0 ? core + (Vector2.Normalize(onBox - core) * radius) : onBox);
    }

    private void Paint(in DrawCommand command, in Matrix3x2 transform)
    {
        switch (command.Kind)
        {
            case DrawKind.Clip:
                quads.Clip(OnWholePixels(command.Rect, view.ToWindow));
                break;
            case DrawKind.Sprite or DrawKind.Tile:
                PaintSprite(command, transform);
                break;
            case DrawKind.Glyph:
                PaintGlyph(command, transform);
                break;
            case DrawKind.Pie:
                PaintPie(command, transform);
                break;
            default:
                PaintBox(command, transform);
                break;
        }
    }

    private void PaintSprite(in DrawCommand command, in Matrix3x2 transform)
    {
        if (pictures.SpriteOf(command.Sprite, command.Index, command.Size, out var isExact) is not { } region)
        {
            return;
        }

        if (command.Kind == DrawKind.Tile)
        {
            quads.Add(
                region.Texture,
                region.Texels,
                OnWholePixels(region.Area, transform),
                Matrix3x2.Identity,
                command.Color);
        }
        else if (isExact
            && command.Index == DrawCommand.WholeDrawing
            && IsPlain(transform, command.Size * pictures.Scale))
        {
            var place = new Rect(Whole(Vector2.Transform(region.Area.Position, transform)), region.Texels.Size);
            quads.Add(region.Texture, region.Texels, place, Matrix3x2.Identity, command.Color);
        }
        else
        {
            quads.Add(region.Texture, region.Texels, region.Area, transform, command.Color);
        }
    }

    /// <summary>Where a glyph goes, and the place of its pen within a pixel when it lands on whole pixels.</summary>
    private (Matrix3x2 Placement, int Phase) PlacementOfGlyph(in DrawCommand command, in Matrix3x2 transform)
    {
        var placement =
            Matrix3x2.CreateScale(1 / pictures.Scale) * Matrix3x2.CreateTranslation(command.Rect.Position) * transform;
        if (!IsPlain(placement, 1))
        {
            return (placement, 0);
        }

        var column = MathF.Floor(placement.M31);
        var phase = (int)((placement.M31 - column) * PictureCache.GlyphPhases);
        return (Matrix3x2.CreateTranslation(column, MathF.Round(placement.M32)), phase);
    }

    private Region? GlyphOf(in DrawCommand command, int phase) =>
        pictures.GlyphOf(command.Index, command.Size, command.Amount, phase);

    private void PaintGlyph(in DrawCommand command, in Matrix3x2 transform)
    {
        var (placement, phase) = PlacementOfGlyph(command, transform);
        if (GlyphOf(command, phase) is { } region)
        {
            quads.Add(region.Texture, region.Texels, region.Area, placement, command.Color);
        }
    }

    /// <summary>A box in pixels: where it goes, and the radius and line of its corners.</summary>
    private BoxShape ShapeOfBox(in DrawCommand command, in Matrix3x2 transform)
    {
        var scale = pictures.Scale;
        var isPlain = IsPlain(transform, scale);
        var rect = isPlain
            ? OnWholePixels(command.Rect, transform)
            : command.Rect.Transformed(Matrix3x2.CreateScale(scale));
        var placement = isPlain ? Matrix3x2.Identity : Matrix3x2.CreateScale(1 / scale) * transform;
        var room = Math.Min(rect.Width, rect.Height) / 2;
        var radius = (int)Math.Min(MathF.Round(command.Size * scale), room);
        var line = command.Kind == DrawKind.BoxOutline ? Math.Max(1, (int)MathF.Round(command.Amount * scale)) : 0;
        return new BoxShape(rect, placement, isPlain, room, radius, line);
    }

    private Region BoxOf(in BoxShape shape) => pictures.BoxOf(shape.Radius, shape.Line);

    /// <summary>Stretches the middle of a small rounded box, in nine slices.</summary>
    private void PaintBox(in DrawCommand command, in Matrix3x2 transform)
    {
        var shape = ShapeOfBox(command, transform);
        var (rect, placement, line) = (shape.Rect, shape.Placement, shape.Line);
        var region = BoxOf(shape);
        if (!shape.IsPlain && line == 0 && rect.Width <= region.Texels.Width && rect.Height <= region.Texels.Height)
        {
            // A disc, like each of the hundreds of shadows, has no middle to stretch.
            quads.Add(region.Texture, region.Texels, rect, placement, command.Color);
            return;
        }

        var corner = Math.Max(shape.Radius, line);
        for (var slice = 0; slice < NineSlice.Count; slice++)
        {
            var target = NineSlice.Of(rect, Math.Min(corner, shape.Room), slice);
            if (target is { Width: > 0, Height: > 0 } && (slice != NineSlice.Middle || line == 0))
            {
                var texels = NineSlice.Of(region.Texels, corner, slice, middleInset: 0.5f);
                quads.Add(region.Texture, texels, target, placement, command.Color);
            }
        }
    }

    private void PaintPie(in DrawCommand command, in Matrix3x2 transform)
    {
        var solid = pictures.BoxOf(0, 0);
        var center = Vector2.Transform(command.Rect.Center, transform);
        var from = Vector2.Transform(EdgePoint(command.Rect, command.Size, 0), transform);
        var share = Math.Abs(command.Amount);
        for (var slice = 0; slice < share * PieSlices; slice++)
        {
            var turns = float.CopySign(Math.Min((slice + 1f) / PieSlices, share), command.Amount);
            var to = Vector2.Transform(EdgePoint(command.Rect, command.Size, turns), transform);
            quads.Add(solid.Texture, solid.Texels, [center, from, to, to], command.Color);
            from = to;
        }
    }

    private readonly record struct BoxShape(
        Rect Rect, Matrix3x2 Placement, bool IsPlain, float Room, int Radius, int Line);
}
