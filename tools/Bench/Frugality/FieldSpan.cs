namespace Kelvanto.Bench;

/// <summary>A stretch of play on the busy field, timed from when it was entered.</summary>
/// <param name="IsTapped">Whether the field is tapped on every frame, or left alone.</param>
internal readonly record struct FieldSpan(TimeSpan From, TimeSpan To, bool IsTapped = true);
