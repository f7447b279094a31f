using System.Diagnostics;
using Blipdash.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Blipdash.Desktop;

/// <summary>One clip on the sound device, sounding at most once at a time.</summary>
internal sealed class Channel(SoundEffect sound) : IDisposable
{
    /// <summary>Restarts closer together than this would be heard as a buzz.</summary>
    private static readonly TimeSpan ShortestRestart = TimeSpan.FromMilliseconds(40);

    private SoundEffectInstance? instance;
    private long startedAt;

    public void Play(AudioSource source)
    {
        if (instance is not null && Stopwatch.GetElapsedTime(startedAt) < ShortestRestart)
        {
            return;
        }

        // MonoGame limits the sounds at a time and forgets finished ones only in its dispatcher, which our frame
        // loop doesn't run.
        Stop();
        FrameworkDispatcher.Update();
        instance = sound.CreateInstance();
        instance.Volume = source.Volume;
        instance.IsLooped = source.Loop;
        startedAt = Stopwatch.GetTimestamp();
        instance.Play();
    }

    public void Adjust(AudioSource source)
    {
        if (instance is null)
        {
            return;
        }

        instance.Volume = source.Volume;
        if (instance.IsLooped && !source.Loop)
        {
            // An instance that was started looping goes on for ever, whatever IsLooped is set to afterwards.
            Stop();
        }
    }

    public void Stop()
    {
        instance?.Stop();
        instance?.Dispose();
        instance = null;
    }

    public void Dispose()
    {
        Stop();
        sound.Dispose();
    }
}
