/*
 * Mixes a sitting's recorded requests once, when the report is made. Write then saves the music,
 * the effects and their sum as WAV files, and prints the levels. The table takes its counts of
 * plays from that mix, but asks for a stream of each clip by itself to measure peak and median.
 */
using System.Globalization;

namespace Kelvanto.Sittings;

/// <summary>A sitting's sound in WAV files, and its levels in a table.</summary>
internal sealed class Report(string name, List<SoundRequest> requests, double seconds, string folder)
{
    private readonly SittingMix mix = SittingMix.Of(requests, seconds, Path.Combine(AppContext.BaseDirectory, "content"));

    public void Write(TextWriter output)
    {
        var music = SittingMix.MedianSecond(mix.Music);
        var effects = SittingMix.MedianSecond(mix.Effects);
        // The sum is made as an int and clamped: 30,000 + 10,000 becomes 32,767, where a bare cast
        // would wrap round to -25,536.
        short[] both = [.. mix.Music.Zip(mix.Effects, (a, b) => (short)Math.Clamp(a + b, short.MinValue, short.MaxValue))];
        Wave.Write(Path.Combine(folder, $"{name}-music.wav"), mix.Music);
        Wave.Write(Path.Combine(folder, $"{name}-effects.wav"), mix.Effects);
        Wave.Write(Path.Combine(folder, $"{name}-mix.wav"), both);

        output.WriteLine(Line($"{name}, {seconds / 60:0.#} minutes, in {folder}"));
        output.WriteLine(Line($"  median second: music {music:0.0} dB, effects {effects:0.0} dB, mix {SittingMix.MedianSecond(both):0.0} dB"));
        output.WriteLine(Line($"  effects louder than the music in {mix.ShareOfEffectsAboveMusic():P0} of the seconds"));
        output.WriteLine(Line($"  times each tune started: {MusicStarts()}"));
        output.WriteLine(Line($"  {"effect",-30} {"plays",6} {"heard",6} {"most/s",6} {"peak",6} {"median",7}"));
        foreach (var (clip, (plays, heard)) in mix.Plays.OrderByDescending(pair => pair.Value.Plays))
        {
            var stream = mix.Stream(requests, clip, seconds);
            var median = SittingMix.MedianSoundingSecond(stream);
            output.WriteLine(Line(
                $"  {clip,-30} {plays,6} {heard,6} {MostInASecond(clip),6} {SittingMix.Peak(stream),6:0.0} {median,7:0.0}"));
        }

        output.WriteLine();
    }

    /// <summary>
    /// Taking a FormattableString leaves the numbers unformatted until this call; a string
    /// parameter would have them formatted in the current culture first.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private string MusicStarts() => string.Join(", ", requests
        .Where(request => request is { IsMusic: true, Kind: SoundRequestKind.Play })
        .CountBy(request => request.Clip)
        .Select(pair => $"{pair.Key} {pair.Value}"));

    /// <summary>
    /// Seconds are counted from whole to whole, not as a sliding window: plays at 1.9 and 2.1 fall
    /// into groups 1 and 2, and give 1. Max throws when there are no groups, so the clip needs at
    /// least one play request.
    /// </summary>
    private int MostInASecond(string clip) => requests
        .Where(request => request.Clip == clip && request.Kind == SoundRequestKind.Play)
        .GroupBy(request => (int)request.Seconds)
        .Max(second => second.Count());
}
