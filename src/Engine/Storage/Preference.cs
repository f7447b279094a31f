namespace Blipdash.Engine;

/// <summary>One stored value with its type. Numbers are held as bits, so that setting one allocates nothing.</summary>
internal readonly record struct Preference(PreferenceKind Kind, long Bits, string? Text = null);

internal enum PreferenceKind
{
    Bool,
    Int,
    UInt64,
    Float,
    String,
}
