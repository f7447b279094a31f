namespace Blipdash.Engine;

/// <summary>Widths close to a bold sans-serif's, for a world with no window.</summary>
public sealed class EstimatedFont : IFont
{
    public float Advance(int codePoint) => codePoint switch
    {
        ' ' => 0.23f,
        '.' or ',' or ':' or '!' or '\'' or 'i' or 'l' or 'I' => 0.32f,
        'f' or 'r' or 't' or '(' or ')' or '-' or '/' => 0.4f,
        'm' or 'w' or 'M' or 'W' or '%' => 0.9f,
        >= 'A' and <= 'Z' => 0.66f,
        >= 0xAC00 and <= 0xD7A3 => 0.92f,
        >= 0x2000 => 1,
        _ => 0.59f,
    };
}
