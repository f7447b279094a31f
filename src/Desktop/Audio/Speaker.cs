using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Blipdash.Engine;
using Blipdash.Engine.Sound;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Blipdash.Desktop;

/// <summary>
/// Plays the scores in content/sound. A thread of its own opens the device and synthesises the effects and the first
/// seconds of each tune, whose rest is made as it plays, and another mixes what is playing into the device's streams,
/// so that no frame waits for either. The music and the effects have a stream each: the music's is queued far ahead,
/// so that a busy machine, which may keep the mixing from running for a while, does not break it up; the effects' is
/// queued only a little ahead, so that a click is heard at once. Dispose of it before the window, which closes the
/// device.
/// </summary>
public sealed class Speaker : IAudioOutput, IDisposable
{
    private const string Effects = "effects";

    /// <summary>The track that is playing, and the one that the game is likely to go back to.</summary>
    private const int TracksKept = 2;

    /// <summary>16 ms.</summary>
    private const int BlockSamples = 512;

    /// <summary>320 ms: more than a loaded machine keeps a thread waiting, or the program pauses to collect
    /// garbage. The music is the longer to start or stop, which nobody hears.</summary>
    private const int MusicBlocksAhead = 20;

    /// <summary>48 ms, which a player does not hear between a press and its click.</summary>
    private const int EffectBlocksAhead = 3;

    private static readonly TimeSpan MixingPause = TimeSpan.FromMilliseconds(6);

    private readonly string folder;
    private readonly Action<string> log;
    private readonly Thread loader;
    private readonly Thread mixing;
    private readonly BlockingCollection<string> requests = [];
    private readonly ManualResetEventSlim closing = new();

    /// <summary>Set when something is played, or the speaker closes, to wake the mixing from silence.</summary>
    private readonly ManualResetEventSlim stirred = new();
    private readonly Lock gate = new();
    private readonly Mixer music = new();
    private readonly Mixer effects = new();
    private readonly Dictionary<string, AudioSource> waiting = [];
    private readonly List<string> recentTracks = [];
    private bool closed;

    private Speaker(string contentFolder, Action<string> log)
    {
        folder = Path.Combine(contentFolder, "sound");
        this.log = log;
        loader = new Thread(Serve) { Name = "Sound loader", IsBackground = true };
        mixing = new Thread(Stream)
        {
            Name = "Sound mixer",
            IsBackground = true,

            // Where the system lets it, which Linux does not for an ordinary user.
            Priority = ThreadPriority.AboveNormal,
        };
    }

    /// <summary>Returns at once. The log is called from another thread.</summary>
    public static Speaker Open(string contentFolder, Action<string> log)
    {
        var speaker = new Speaker(contentFolder, log);
        speaker.loader.Start();
        return speaker;
    }

    public void Play(AudioSource source, SoundVariation variation)
    {
        lock (gate)
        {
            if (MixerOf(source.Clip).Has(source.Clip))
            {
                Start(source, variation);
            }
            else if (!closed && IsMusic(source.Clip) && waiting.TryAdd(source.Clip, source))
            {
                // Only music waits for its clip: a late effect is worse than none.
                requests.Add(source.Clip);
            }
        }
    }

    public void Stop(AudioSource source)
    {
        lock (gate)
        {
            waiting.Remove(source.Clip);
            MixerOf(source.Clip).Stop(source.Clip);
        }
    }

    public void Adjust(AudioSource source)
    {
        lock (gate)
        {
            MixerOf(source.Clip).Adjust(source.Clip, source.Volume, source.Loop);

            // A volume that comes back from 0 brings back a sound that the mixing slept through.
            stirred.Set();
        }
    }

    public void Dispose()
    {
        Close();
        loader.Join();
        if (mixing.IsAlive)
        {
            mixing.Join();
        }

        closing.Dispose();
        stirred.Dispose();
    }

    private static bool IsMusic(string clip) => !clip.StartsWith(Effects, StringComparison.Ordinal);

    private Mixer MixerOf(string clip) => IsMusic(clip) ? music : effects;

    /// <summary>MonoGame's own message sends the reader to the terminal, where the library's words don't go.</summary>
    private static string Reason(Exception fault, string said) => said is [_, ..]
        ? $"no sound device could be opened ({said})"
        : fault.GetBaseException().Message.ReplaceLineEndings(" ");

    private void Close()
    {
        lock (gate)
        {
            closed = true;
            requests.CompleteAdding();
            closing.Set();
            stirred.Set();
        }
    }

    private void Serve()
    {
        string[] effects;
        using var nativeErrors = NativeErrors.Catch();
        try
        {
            SoundEffect.Initialize();
            effects = Directory.GetFiles(Path.Combine(folder, Effects), "*.txt");
        }
        catch (Exception fault) when (
            fault is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or IOException)
        {
            log($"Playing without sound: {Reason(fault, nativeErrors.Release())}");
            Close();
            return;
        }

        if (nativeErrors.Release() is [_, ..] said)
        {
            log($"The sound device said: {said}");
        }

        mixing.Start();
        var effectClips = effects.Select(file => $"{Effects}/{Path.GetFileNameWithoutExtension(file)}");
        foreach (var clip in effectClips.Concat(requests.GetConsumingEnumerable()).Where(IsWanted))
        {
            try
            {
                var score = Score.Parse(File.ReadAllText(Path.Combine(folder, $"{clip}.txt")));
                Install(clip, IsMusic(clip) ? Recording.Streamed(score) : Recording.Of(score));
            }
            catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
            {
                log($"The sound {clip} cannot be played: {fault.Message}");
            }
        }
    }

    /// <summary>Keeps a few blocks queued on the device, mixed as late as that allows.</summary>
    private void Stream()
    {
        try
        {
            StreamUntilClosed();
        }
        catch (Exception fault)
        {
            // A device that fails while playing must not take the game down with it; the game plays on in silence.
            log($"The sound stopped: {fault}");
            Close();
        }
    }

    private void StreamUntilClosed()
    {
        using var musicOutput = new DynamicSoundEffectInstance(Synthesiser.SampleRate, AudioChannels.Mono);
        using var effectsOutput = new DynamicSoundEffectInstance(Synthesiser.SampleRate, AudioChannels.Mono);
        DeviceStream[] streams =
        [
            new(musicOutput, new BlockFeeder(music, gate, BlockSamples, MusicBlocksAhead)),
            new(effectsOutput, new BlockFeeder(effects, gate, BlockSamples, EffectBlocksAhead)),
        ];
        while (!closing.IsSet)
        {
            // The dispatcher is what notices that the device has finished with a block. Our frame loop doesn't run
            // it, and nothing else on the device needs it.
            FrameworkDispatcher.Update();
            var isSounding = false;
            foreach (var stream in streams)
            {
                isSounding |= stream.Feed();
            }

            if (!isSounding)
            {
                // Nothing to hear, as when both are off or at no volume, and all that was heard has been played:
                // sleep until something is played.
                stirred.Wait();
                stirred.Reset();
                continue;
            }

            closing.Wait(MixingPause);
        }

        musicOutput.Stop();
        effectsOutput.Stop();
    }

    private bool IsWanted(string clip)
    {
        lock (gate)
        {
            return !closed && (!IsMusic(clip) || waiting.ContainsKey(clip));
        }
    }

    private void Install(string clip, Recording recording)
    {
        lock (gate)
        {
            if (!IsWanted(clip))
            {
                return;
            }

            MixerOf(clip).Add(clip, recording);
            if (waiting.Remove(clip, out var source))
            {
                Start(source, SoundVariation.None);
            }
        }
    }

    private void Start(AudioSource source, SoundVariation variation)
    {
        MixerOf(source.Clip).Play(source.Clip, source.Volume, source.Loop, variation);
        stirred.Set();
        if (!IsMusic(source.Clip))
        {
            return;
        }

        recentTracks.Remove(source.Clip);
        recentTracks.Add(source.Clip);
        if (recentTracks.Count > TracksKept)
        {
            music.Remove(recentTracks[0]);
            recentTracks.RemoveAt(0);
        }
    }

    /// <summary>One of the device's streams and what keeps it fed.</summary>
    private sealed class DeviceStream(DynamicSoundEffectInstance output, BlockFeeder feeder)
    {
        private readonly DeviceQueue queue = new(output);

        /// <summary>False once it has nothing to play. Stopped, it starts afresh with the next block.</summary>
        public bool Feed()
        {
            var isSounding = feeder.Feed(queue);
            if (isSounding && output.State != SoundState.Playing)
            {
                output.Play();
            }
            else if (!isSounding && output.State == SoundState.Playing)
            {
                output.Stop();
            }

            return isSounding;
        }
    }

    private sealed class DeviceQueue(DynamicSoundEffectInstance output) : IBlockQueue
    {
        private readonly byte[] bytes = new byte[BlockSamples * sizeof(short)];

        public int PendingBlocks => output.PendingBufferCount;

        public void Submit(short[] block)
        {
            MemoryMarshal.AsBytes(block.AsSpan()).CopyTo(bytes);
            output.SubmitBuffer(bytes);
        }
    }
}
