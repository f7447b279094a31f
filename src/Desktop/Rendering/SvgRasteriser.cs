using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Blipdash.Desktop;

/// <summary>Turns a drawing, or one top-level group of it, into pixels.</summary>
public sealed class SvgRasteriser(ContentLibrary content)
{
    private static readonly SKColor SilhouetteColor = new(0x2e, 0x24, 0x50);

    public Raster Rasterise(Sprite sprite, int part, float pixelsPerUnit)
    {
        var drawing = content.GetDrawing(sprite.Path);
        var box = drawing.Box;
        var width = Math.Max(1, (int)MathF.Round(box.Width * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Round(box.Height * pixelsPerUnit));
        if (drawing.IsMissing)
        {
            return new Raster(width, height, box, canvas => canvas.Clear(SKColors.Magenta));
        }

        using var svg = new SKSvg();
        var picture = svg.FromSvg(SourceOf(drawing, part))
            ?? throw new InvalidDataException($"The drawing {sprite.Path} can't be read.");
        using var filter = FilterOf(sprite);
        using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
        return new Raster(width, height, box, canvas => canvas.DrawPicture(picture, box.X, box.Y, paint));
    }

    private static SKColorFilter? FilterOf(Sprite sprite) => sprite.Look switch
    {
        Look.Silhouette => SKColorFilter.CreateBlendMode(SilhouetteColor, SKBlendMode.SrcIn),
        Look.Blank => SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn),
        Look.Grey => TurnedColors(degrees: 0, saturation: 0),
        _ => sprite.Hue == 0 ? null : TurnedColors(sprite.Hue, saturation: 1),
    };

    /// <summary>The matrix of SVG's own hueRotate and saturate filters.</summary>
    private static SKColorFilter TurnedColors(float degrees, float saturation)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        var c = cos * saturation;
        var s = sin * saturation;
        return SKColorFilter.CreateColorMatrix(
        [
            0.213f + (0.787f * c) - (0.213f * s), 0.715f - (0.715f * c) - (0.715f * s),
            0.072f - (0.072f * c) + (0.928f * s), 0, 0,
            0.213f - (0.213f * c) + (0.143f * s), 0.715f + (0.285f * c) + (0.140f * s),
            0.072f - (0.072f * c) - (0.283f * s), 0, 0,
            0.213f - (0.213f * c) - (0.787f * s), 0.715f - (0.715f * c) + (0.715f * s),
            0.072f + (0.928f * c) + (0.072f * s), 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Reading is most of the cost, so the other groups go, unless one defines a shared shape.</summary>
    private static void LeaveOnly(int part, XElement root)
    {
        foreach (var other in root.Elements(root.Name.Namespace + "g").Where((_, index) => index != part).ToList())
        {
            var ids = other.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
            var outside = root.Elements().Where(element => element != other).DescendantsAndSelf();
            if (outside.Attributes().Any(attribute => TargetOf(attribute.Value) is { } id && ids.Contains(id)))
            {
                other.SetAttributeValue("display", "none");
            }
            else
            {
                other.Remove();
            }
        }
    }

    /// <summary>The id in "#id" or "url(#id)".</summary>
    private static string? TargetOf(string value) =>
        value.IndexOf('#') is >= 0 and var mark ? value[(mark + 1)..].TrimEnd(')', '\'', '"') : null;

    private string SourceOf(Drawing drawing, int part)
    {
        var root = XElement.Load(content.PathOfDrawing(drawing.Name));
        root.SetAttributeValue("width", drawing.Box.Width);
        root.SetAttributeValue("height", drawing.Box.Height);
        if (part != DrawCommand.WholeDrawing)
        {
            LeaveOnly(part, root);
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }
}
