namespace Blipdash.Engine;

/// <summary>A character with its markup resolved.</summary>
/// <param name="CodePoint">The character; '\n' ends a line.</param>
/// <param name="Color">Null takes the text's own colour.</param>
/// <param name="Scale">Its size as a share of the text's.</param>
internal readonly record struct Letter(int CodePoint, Color? Color, float Scale);
