using Blipdash.Engine.Sound;

namespace Kelvanto.Tests.Common;

public sealed class ScoreTests
{
    private const int Second = Synthesiser.SampleRate;
    private const int Moment = Second / 20;

    public static TheoryData<AudioBgmType> Tracks =>
        [.. System.Enum.GetValues<AudioBgmType>().Where(track => track != AudioBgmType.None)];

    public static TheoryData<AudioEffectType> Effects => [.. System.Enum.GetValues<AudioEffectType>()];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_long_lies_under_the_effects_and_loops_without_a_click(AudioBgmType track)
    {
        var (score, samples) = RenderWithHeadroom($"music/{track}");

        Assert.True(score.Loops);
        Assert.InRange(samples.Length / Second, track == AudioBgmType.MainScene ? 60 : 30, 150);
        Assert.InRange(Decibels(samples), -28, -26);
        var ending = samples[^Moment..];
        var steepestStep = ending.Zip(ending[1..], (sample, next) => Math.Abs(next - sample)).Max();
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepestStep);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_as_loud_as_the_others_and_dies_away(AudioEffectType effect)
    {
        var (_, samples) = RenderWithHeadroom($"effects/{effect}");

        Assert.InRange((double)samples.Length / Second, 0.03, 1.5);
        Assert.InRange(samples.Chunk(Moment).Max(Decibels), -23, -16);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    private static (Score Score, short[] Samples) RenderWithHeadroom(string clip)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "sound", $"{clip}.txt");
        var score = Score.Parse(File.ReadAllText(path));
        var samples = Synthesiser.Render(score);
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1, short.MaxValue / 2);
        return (score, samples);
    }

    private static double Decibels(short[] samples) =>
        20 * Math.Log10(Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue);
}
