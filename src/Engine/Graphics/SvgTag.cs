namespace Blipdash.Engine;

/// <summary>An element's start tag: its name, how deeply it is nested (0 for the root) and its attributes.</summary>
internal sealed record SvgTag(string Name, int Depth, IReadOnlyList<(string Name, string Value)> Attributes)
{
    public string? this[string name] => Attributes.FirstOrDefault(attribute => attribute.Name == name).Value;
}
