namespace Blipdash.Engine.Sound;

/// <summary>One note, timed in ticks, which slides from its pitch to its end pitch while it is held.</summary>
public readonly record struct Note(Voice Voice, int Start, int Length, int Pitch, int EndPitch);
