using System.Runtime.InteropServices;

namespace Blipdash.Engine.Sound;

/// <summary>
/// A note's sound, made into samples kept in the C heap. A long tune lets go of one after another as it plays; in the
/// collected heap each would lie dead among the large objects until a full collection, and their stream would call for
/// one every few seconds.
/// </summary>
internal sealed unsafe class NoteSamples : IDisposable
{
    private float* samples;

    public NoteSamples(NoteSound sound)
    {
        Length = sound.Length;
        samples = (float*)NativeMemory.Alloc((nuint)Length, sizeof(float));
        sound.Render(new Span<float>(samples, Length));
    }

    ~NoteSamples() => Free();

    public int Length { get; }

    public ReadOnlySpan<float> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(samples == null, this);
            return new ReadOnlySpan<float>(samples, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(samples);
        samples = null;
    }
}
