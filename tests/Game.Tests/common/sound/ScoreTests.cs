/*
 * Renders each score in the content folder and checks the samples for length, loudness, brightness
 * and clean edges. The theories take their cases from the audio enums, so a new track or effect is
 * tested as soon as it is declared and needs its score file. All samples pass through
 * RenderWithHeadroom, and levels are decibels relative to full scale.
 */
using Blipdash.Engine.Sound;

namespace Kelvanto.Tests.Common;

public sealed class ScoreTests
{
    private const int Second = Synthesiser.SampleRate;
    /// <summary>
    /// A twentieth of a second, 50 ms: the span over which loudness and the end of a loop are
    /// judged.
    /// </summary>
    private const int Moment = Second / 20;

    private const double Always = -28;
    private const double Often = -24;
    private const double Seldom = -21;

    /// <summary>How loud the loudest moment of each effect is: the more often it is heard, the softer.</summary>
    private static readonly Dictionary<AudioEffectType, double> Loudest = new()
    {
        [AudioEffectType.Summon] = Always,
        [AudioEffectType.MonsterExplosion] = Always,
        [AudioEffectType.Hit] = Always,
        [AudioEffectType.PopupFrame] = Often,
        [AudioEffectType.GetGoldItemStone] = Always,
        [AudioEffectType.GetRubySapphireItemStone] = Often,
        [AudioEffectType.LevelUp] = Often,
        [AudioEffectType.Equip] = Often,
        [AudioEffectType.UIPopup] = Often,
        [AudioEffectType.UseSkill] = Seldom,
        [AudioEffectType.Reward] = Seldom,
        [AudioEffectType.ButtonClick] = Always,
        [AudioEffectType.RollFriendsAbility] = Often,
        [AudioEffectType.FailLevelUp] = Often,
        [AudioEffectType.GrimReaperAttack] = Always,
        [AudioEffectType.BabarianAttack] = Always,
        [AudioEffectType.BerserkerAttack] = Always,
        [AudioEffectType.MoveDistanceTeleport] = Seldom,
        [AudioEffectType.DwarfAttack] = Always,
        [AudioEffectType.OldLadyAttack] = Always,
        [AudioEffectType.DragonAttack] = Always,
    };

    /// <summary>
    /// None stands for no music and has no score to render.
    /// </summary>
    public static TheoryData<AudioBgmType> Tracks =>
        [.. System.Enum.GetValues<AudioBgmType>().Where(track => track != AudioBgmType.None)];

    public static TheoryData<AudioEffectType, double> Effects
    {
        get
        {
            var effects = new TheoryData<AudioEffectType, double>();
            foreach (var effect in System.Enum.GetValues<AudioEffectType>())
            {
                // The lookup throws for an effect that has no entry in Loudest, so a new effect
                // needs a level there as well.
                effects.Add(effect, Loudest[effect]);
            }

            return effects;
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_long_bright_and_loops_without_a_click(AudioBgmType track)
    {
        var (score, samples) = RenderWithHeadroom($"music/{track}");

        Assert.True(score.Loops);
        // The integer division gives whole seconds: at least 60 for the main scene and 30 for the
        // others.
        Assert.InRange(samples.Length / Second, track == AudioBgmType.MainScene ? 60 : 30, 150);
        Assert.InRange(Decibels(samples), -25, -23);
        // The part above 4 kHz must lie 12 to 22 dB under the whole, so the track is neither dull
        // nor shrill.
        Assert.InRange(Decibels(Treble(samples)) - Decibels(samples), -22, -12);
        var ending = samples[^Moment..];
        // The largest jump between neighbouring samples in the last 50 ms shows how fast the wave
        // moves there anyway.
        var steepestStep = ending.Zip(ending[1..], (sample, next) => Math.Abs(next - sample)).Max();
        // When the track loops, the first sample follows the last. A jump no larger than the ones
        // just before it is not heard as a click.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepestStep);
    }

    [Fact]
    public void The_tunes_heard_after_every_boss_have_several_openings()
    {
        foreach (var track in new[] { AudioBgmType.MainScene, AudioBgmType.MainSceneBoss })
        {
            var (score, _) = RenderWithHeadroom($"music/{track}");
            Assert.True(score.OpeningBars.Distinct().Count() >= 3, $"{track} opens in too few ways");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_as_loud_as_the_others_heard_as_often_and_dies_away(
        AudioEffectType effect, double loudest)
    {
        var (_, samples) = RenderWithHeadroom($"effects/{effect}");

        // The cast comes before the division, which would otherwise cut 0.5 seconds to 0.
        Assert.InRange((double)samples.Length / Second, 0.03, 1.5);
        // The loudest 50 ms decides, not the average, since a long fade would drag an average
        // down. A silent chunk gives minus infinity and never wins.
        Assert.InRange(samples.Chunk(Moment).Max(Decibels), loudest - 1.5, loudest + 1.5);
        // Starting and ending on zero avoids a click at either edge.
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    private static (Score Score, short[] Samples) RenderWithHeadroom(string clip)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "sound", $"{clip}.txt");
        var score = Score.Parse(File.ReadAllText(path));
        var samples = Synthesiser.Render(score);
        // The peak stays within half of full scale, 16383, which leaves room for mixing, and above
        // zero, so that a silent render fails. The cast to int matters because Math.Abs throws for
        // the lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1, short.MaxValue / 2);
        return (score, samples);
    }

    /// <summary>
    /// Root mean square against full scale: a steady level of half the range gives about -6 dB. An
    /// empty array throws.
    /// </summary>
    private static double Decibels(short[] samples) =>
        20 * Math.Log10(Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue);

    /// <summary>What lies above 4 kHz: a two-pole high-pass filter, as a small speaker's tweeter hears it.</summary>
    private static short[] Treble(short[] samples)
    {
        const double Cutoff = 4000;
        var w = Math.Tau * Cutoff / Second;
        // Dividing by the square root of 2 gives the filter a Q of 0.707, the flattest response
        // without a bump at the cutoff.
        var alpha = Math.Sin(w) / Math.Sqrt(2);
        var (cos, a0) = (Math.Cos(w), 1 + alpha);
        // All coefficients are divided by a0 beforehand. The third input coefficient equals the
        // first, so b0 serves twice.
        double b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        // The last two inputs and outputs. Starting from zero treats the time before the first
        // sample as silence.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        var treble = new short[samples.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            var x = (double)samples[index];
            var y = (b0 * x) + (b1 * x1) + (b0 * x2) - (a1 * y1) - (a2 * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            // The cast drops the fraction and would wrap round beyond the range of short, so loud
            // input needs the headroom checked at rendering.
            treble[index] = (short)y;
        }

        return treble;
    }
}
