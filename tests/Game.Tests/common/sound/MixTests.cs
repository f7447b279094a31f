/*
 * Measures how loud the effects are against the music in a simulated minute of play. A sitting
 * records its sound requests, SittingMix mixes them from the content folder, and the levels are
 * compared in decibels. Everything is set relative to the measured music, so a louder track raises
 * the limits for the effects too.
 */
namespace Kelvanto.Tests.Common;

public sealed class MixTests
{
    /// <summary>How far under the music the effects sit, so that they don't bury it.</summary>
    private const double Headroom = 6;

    /// <summary>So many plays in the minute make a stream that is heard all the time.</summary>
    private const int BusyStream = 30;

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void In_a_minute_of_keen_play_the_effects_and_each_busy_stream_of_them_sit_under_the_music()
    {
        var (requests, mix) = Mix(Sitting.Keen);

        AssertUnderTheMusic(requests, mix);
        // Level-ups come so thick here that at most half of the plays may be heard, but at least
        // one must be.
        Assert.InRange(mix.Plays["effects/LevelUp"].Heard, 1, mix.Plays["effects/LevelUp"].Plays / 2);
    }

    [Fact]
    public void In_a_minute_of_a_veteran_left_alone_the_blows_and_coins_sit_under_the_music()
    {
        var (requests, mix) = Mix(Sitting.Veteran);

        AssertUnderTheMusic(requests, mix);
        // Without coins in the sitting, the test would say nothing about them.
        Assert.Contains("effects/GetGoldItemStone", mix.Plays.Keys);
    }

    private static (List<SoundRequest> Requests, SittingMix Mix) Mix(Sitting sitting)
    {
        var requests = sitting.Record(TimeSpan.FromMinutes(1));
        // The 60 seconds must match the minute recorded above, and the same length is used again
        // for each stream.
        return (requests, SittingMix.Of(requests, 60, Content));
    }

    private static void AssertUnderTheMusic(List<SoundRequest> requests, SittingMix mix)
    {
        var music = SittingMix.MedianSecond(mix.Music);
        Assert.InRange(music, -25, -23);
        // The lower limit keeps the effects from vanishing. With music at -24 they must lie
        // between -40 and -30.
        Assert.InRange(SittingMix.MedianSecond(mix.Effects), music - 16, music - Headroom);
        var busy = mix.Plays.Where(pair => pair.Value.Plays >= BusyStream).Select(pair => pair.Key).ToList();
        // Assert.All passes on an empty list, so this makes sure there is a busy stream to check.
        Assert.Contains("effects/Hit", busy);
        Assert.All(busy, clip => Assert.InRange(
            SittingMix.MedianSoundingSecond(mix.Stream(requests, clip, 60)), music - 20, music - Headroom));
    }
}
