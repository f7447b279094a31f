using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Blipdash.Engine;
using Blipdash.Engine.Sound;
using Microsoft.Xna.Framework.Audio;

namespace Blipdash.Desktop;

/// <summary>
/// Plays the scores in content/sound. A thread of its own opens the device and synthesises, so that no frame waits
/// for either. Dispose of it before the window, which closes the device.
/// </summary>
public sealed class Speaker : IAudioOutput, IDisposable
{
    private const string Effects = "effects";

    /// <summary>The track that is playing, and the one that the game is likely to go back to.</summary>
    private const int TracksKept = 2;

    private readonly string folder;
    private readonly Action<string> log;
    private readonly Thread loader;
    private readonly BlockingCollection<string> requests = [];
    private readonly Lock gate = new();
    private readonly Dictionary<string, Channel> channels = [];
    private readonly Dictionary<string, AudioSource> waiting = [];
    private readonly List<string> recentTracks = [];
    private bool closed;

    private Speaker(string contentFolder, Action<string> log)
    {
        folder = Path.Combine(contentFolder, "sound");
        this.log = log;
        loader = new Thread(Serve) { Name = "Sound loader", IsBackground = true };
    }

    /// <summary>Returns at once. The log is called from another thread.</summary>
    public static Speaker Open(string contentFolder, Action<string> log)
    {
        var speaker = new Speaker(contentFolder, log);
        speaker.loader.Start();
        return speaker;
    }

    public void Play(AudioSource source)
    {
        lock (gate)
        {
            if (channels.TryGetValue(source.Clip, out var channel))
            {
                Start(channel, source);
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
            channels.GetValueOrDefault(source.Clip)?.Stop();
        }
    }

    public void Adjust(AudioSource source)
    {
        lock (gate)
        {
            channels.GetValueOrDefault(source.Clip)?.Adjust(source);
        }
    }

    public void Dispose()
    {
        Close();
        loader.Join();
    }

    private static bool IsMusic(string clip) => !clip.StartsWith(Effects, StringComparison.Ordinal);

    private void Close()
    {
        lock (gate)
        {
            closed = true;
            requests.CompleteAdding();
            foreach (var channel in channels.Values)
            {
                channel.Dispose();
            }

            channels.Clear();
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

        var effectClips = effects.Select(file => $"{Effects}/{Path.GetFileNameWithoutExtension(file)}");
        foreach (var clip in effectClips.Concat(requests.GetConsumingEnumerable()).Where(IsWanted))
        {
            try
            {
                Install(clip, Synthesiser.Render(Score.Parse(File.ReadAllText(Path.Combine(folder, $"{clip}.txt")))));
            }
            catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
            {
                log($"The sound {clip} cannot be played: {fault.Message}");
            }
        }
    }

    /// <summary>MonoGame's own message sends the reader to the terminal, where the library's words no longer go.</summary>
    private static string Reason(Exception fault, string said) => said is [_, ..]
        ? $"no sound device could be opened ({said})"
        : fault.GetBaseException().Message.ReplaceLineEndings(" ");

    private bool IsWanted(string clip)
    {
        lock (gate)
        {
            return !closed && (!IsMusic(clip) || waiting.ContainsKey(clip));
        }
    }

    private void Install(string clip, short[] samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
        lock (gate)
        {
            if (!IsWanted(clip))
            {
                return;
            }

            var channel = new Channel(new SoundEffect(bytes, Synthesiser.SampleRate, AudioChannels.Mono));
            channels.Add(clip, channel);
            if (waiting.Remove(clip, out var source))
            {
                Start(channel, source);
            }
        }
    }

    private void Start(Channel channel, AudioSource source)
    {
        channel.Play(source);
        if (!IsMusic(source.Clip))
        {
            return;
        }

        recentTracks.Remove(source.Clip);
        recentTracks.Add(source.Clip);
        if (recentTracks.Count > TracksKept && channels.Remove(recentTracks[0], out var oldest))
        {
            recentTracks.RemoveAt(0);
            oldest.Dispose();
        }
    }
}
