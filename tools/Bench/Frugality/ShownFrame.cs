namespace Kelvanto.Bench;

/// <summary>A frame that a program of ours showed, as it printed it.</summary>
/// <param name="Shown">When, by <see cref="System.Diagnostics.Stopwatch.GetTimestamp"/>.</param>
/// <param name="Asked">The drawings that the game had asked for by then.</param>
/// <param name="Unfinished">Those of them not yet ready.</param>
internal readonly record struct ShownFrame(long Shown, int Asked, int Unfinished);
