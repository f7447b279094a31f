using Blipdash.Engine.Sound;

namespace Kelvanto.Harness;

/// <summary>
/// A sitting's sound, mixed as the speaker mixes it: the music, the effects, and each effect on its own, so that
/// their levels can be compared.
/// </summary>
public sealed class SittingMix
{
    public const int SampleRate = Synthesiser.SampleRate;

    /// <summary>The speaker's block, between whose ends a request takes effect.</summary>
    private const int Block = 512;

    /// <summary>What a level of silence is given as.</summary>
    private const double Silence = -120;

    private readonly Func<string, Recording> recordings;

    private SittingMix(Func<string, Recording> recordings) => this.recordings = recordings;

    public short[] Music { get; private set; } = [];

    public short[] Effects { get; private set; } = [];

    /// <summary>Each effect's clip with its plays, and how many of them were heard, the rest thinned out.</summary>
    public Dictionary<string, (int Plays, int Heard)> Plays { get; } = [];

    /// <summary>Mixes the requests of so many seconds.</summary>
    public static SittingMix Of(IReadOnlyList<SoundRequest> requests, double seconds, string contentFolder)
    {
        var cache = new Dictionary<string, Recording>();
        var mix = new SittingMix(clip => cache.TryGetValue(clip, out var known)
            ? known
            : cache[clip] = Recording.Of(Score.Parse(File.ReadAllText(Path.Combine(contentFolder, "sound", $"{clip}.txt")))));
        var length = (int)(seconds * SampleRate);
        mix.Music = mix.Render(requests.Where(request => request.IsMusic), length);
        mix.Effects = mix.Render(requests.Where(request => !request.IsMusic), length, mix.Plays);
        return mix;
    }

    /// <summary>The loudness, in decibels of full scale, of the middle second of the sorted seconds.</summary>
    public static double MedianSecond(short[] samples)
    {
        var seconds = samples.Chunk(SampleRate).Select(Decibels).Order().ToList();
        return seconds.Count == 0 ? Silence : seconds[seconds.Count / 2];
    }

    /// <summary>The same, of only the seconds in which something sounds.</summary>
    public static double MedianSoundingSecond(short[] samples) => MedianSecond(
        [.. samples.Chunk(SampleRate).Where(second => second.Any(sample => sample != 0)).SelectMany(second => second)]);

    /// <summary>Root mean square, in decibels of full scale.</summary>
    public static double Decibels(short[] samples)
    {
        var power = samples.Length == 0 ? 0 : samples.Average(sample => (double)sample * sample);
        return power == 0 ? Silence : 10 * Math.Log10(power / ((double)short.MaxValue * short.MaxValue));
    }

    /// <summary>The loudest 50 ms.</summary>
    public static double Peak(short[] samples) => samples.Chunk(SampleRate / 20).Select(Decibels).DefaultIfEmpty(Silence).Max();

    /// <summary>The share of the seconds in which the effects are louder than the music.</summary>
    public double ShareOfEffectsAboveMusic() =>
        Music.Chunk(SampleRate).Zip(Effects.Chunk(SampleRate), (music, effects) => Decibels(effects) > Decibels(music))
            .Average(isAbove => isAbove ? 1.0 : 0);

    /// <summary>One effect's plays alone, as loud as they are in the mix.</summary>
    public short[] Stream(IReadOnlyList<SoundRequest> requests, string clip, double seconds) =>
        Render(requests.Where(request => request.Clip == clip), (int)(seconds * SampleRate));

    private short[] Render(
        IEnumerable<SoundRequest> requests, int length, Dictionary<string, (int Plays, int Heard)>? plays = null)
    {
        var mixer = new Mixer();
        var samples = new short[length];
        using var next = requests.OrderBy(request => request.Seconds).GetEnumerator();
        var pending = next.MoveNext();
        for (var start = 0; start < length; start += Block)
        {
            for (; pending && next.Current.Seconds * SampleRate < start + Block; pending = next.MoveNext())
            {
                Apply(mixer, next.Current, plays);
            }

            mixer.Mix(samples.AsSpan(start, Math.Min(Block, length - start)));
        }

        return samples;
    }

    private void Apply(Mixer mixer, SoundRequest request, Dictionary<string, (int Plays, int Heard)>? plays)
    {
        if (!mixer.Has(request.Clip))
        {
            mixer.Add(request.Clip, recordings(request.Clip));
        }

        switch (request.Kind)
        {
            case SoundRequestKind.Play:
                var isHeard = mixer.Play(request.Clip, request.Volume, request.Loop, request.Variation);
                if (plays is not null)
                {
                    var (count, heard) = plays.GetValueOrDefault(request.Clip);
                    plays[request.Clip] = (count + 1, heard + (isHeard ? 1 : 0));
                }

                break;
            case SoundRequestKind.Stop:
                mixer.Stop(request.Clip);
                break;
            default:
                mixer.Adjust(request.Clip, request.Volume, request.Loop);
                break;
        }
    }
}
