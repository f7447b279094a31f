/*
 * Reads an SVG file's tags into the few facts that drawing code asks for. Read is the way in: it
 * takes the box, the flying flag and the anchors from the root's attributes, then makes a part of
 * each group directly below the root. A file that doesn't exist gives a drawing without parts,
 * marked as missing, instead of an exception.
 */
using System.Globalization;
using System.Numerics;

namespace Blipdash.Engine;

/// <summary>What the engine needs to know of an SVG file: its box, its top-level groups and its anchors.</summary>
public sealed class Drawing
{
    /// <summary>
    /// A square of 100 around the origin, which also stays in use when the root has no viewBox.
    /// </summary>
    private static readonly Rect MissingBox = new(-50, -50, 100, 100);

    /// <summary>
    /// Anchor reads three numbers from an entry: data-hat="0 -40 30" is the place (0, -40) with a
    /// width of 30.
    /// </summary>
    private readonly Dictionary<string, float[]> anchors = [];
    private readonly List<DrawingPart> parts = [];

    private Drawing(string name) => Name = name;

    public string Name { get; }

    public bool IsMissing { get; private init; }

    public Rect Box { get; private set; } = MissingBox;

    public bool Flies { get; private set; }

    /// <summary>The top-level groups, in painting order.</summary>
    public IReadOnlyList<DrawingPart> Parts => parts;

    /// <summary>The place and width that the root gives as data-<paramref name="name"/>, if it does.</summary>
    public (Vector2 Position, float Width)? Anchor(string name) =>
        anchors.TryGetValue(name, out var numbers) ? (new Vector2(numbers[0], numbers[1]), numbers[2]) : null;

    internal static Drawing Read(string name, string path)
    {
        if (!File.Exists(path))
        {
            return new Drawing(name) { IsMissing = true };
        }

        var drawing = new Drawing(name);
        var tags = SvgTags.Read(File.ReadAllText(path));
        drawing.ReadRoot(tags[0]);
        foreach (var group in tags.Where(tag => tag is { Depth: 1, Name: "g" }))
        {
            // A group without a pivot turns about the origin.
            var pivot = Numbers(group["data-pivot"] ?? "0 0");
            drawing.parts.Add(new DrawingPart(group["id"] ?? "", new Vector2(pivot[0], pivot[1])));
        }

        return drawing;
    }

    /// <summary>
    /// Takes spaces, commas or both between numbers, and throws on anything that isn't one. The
    /// invariant culture keeps the point as the decimal sign on every machine.
    /// </summary>
    private static float[] Numbers(string text) => Array.ConvertAll(
        text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    private void ReadRoot(SvgTag root)
    {
        const string AnchorPrefix = "data-";
        foreach (var (attribute, value) in root.Attributes)
        {
            if (attribute == "viewBox")
            {
                var box = Numbers(value);
                Box = new Rect(box[0], box[1], box[2], box[3]);
            }
            else if (attribute == "data-flies")
            {
                // Must be tested before the general prefix, which it shares: "true" would fail to
                // parse as a number.
                Flies = value == "true";
            }
            else if (attribute.StartsWith(AnchorPrefix, StringComparison.Ordinal))
            {
                anchors[attribute[AnchorPrefix.Length..]] = Numbers(value);
            }
        }
    }
}
