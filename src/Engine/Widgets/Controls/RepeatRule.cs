namespace Blipdash.Engine.UI;

/// <summary>When a held button first repeats, and how often after that, in seconds.</summary>
public readonly record struct RepeatRule(double Delay, double Interval);
