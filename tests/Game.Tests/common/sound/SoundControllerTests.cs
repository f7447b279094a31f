/*
 * Follows the sound controller through fades, track changes, stops and switches without playing
 * anything aloud. The controller lives in a SmallWorld whose audio output is a Speaker, which
 * notes the sources that are sounding and the variation of each play. Pass moves time on frame by
 * frame, and the tests then look at the notes. Every test begins with the intro music starting up,
 * as the constructor adds the controller to the world.
 */
using Blipdash.Engine.Sound;

namespace Kelvanto.Tests.Common;

public sealed class SoundControllerTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly Speaker speaker = new();
    private readonly World world;
    private readonly SoundController sound = new();

    public SoundControllerTests()
    {
        world = SmallWorld.Create(audio: speaker);
        // Stored before the controller joins the world, so that the intro already fades towards
        // this volume.
        world.Preferences.SetFloat(SoundController.BgmVolumeKey, 0.5f);
        world.Scenes.KeepAlive(sound);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_intro_music_fades_in_to_the_stored_volume()
    {
        Pass(0.25);
        var intro = Assert.Single(speaker.Sounding);
        // Halfway through a fade of about half a second, the volume is near half of 0.5. The
        // source is live, so the same variable shows the final volume further down.
        Assert.InRange(intro.Volume, 0.2f, 0.3f);

        Pass(0.3);
        Assert.Equal(("music/IntroScene", 0.5f), (intro.Clip, intro.Volume));
    }

    [Fact]
    public void Of_two_quick_changes_only_the_last_track_plays()
    {
        sound.PlayBGM(AudioBgmType.MainSceneBoss);
        Pass(0.3);
        // The second request comes while the first change is still under way, and must replace it
        // rather than queue behind it.
        sound.PlayBGM(AudioBgmType.MainScene);
        Pass(3);

        var track = Assert.Single(speaker.Sounding);
        Assert.Equal(("music/MainScene", 0.5f), (track.Clip, track.Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_cancels_the_track_that_was_about_to_start(bool instant)
    {
        sound.PlayBGM(AudioBgmType.MainScene);
        // Short enough that the new track has not started, so the stop has to cancel a start that
        // is still pending.
        Pass(0.5);
        sound.StopBGM(instant);
        Pass(3);

        Assert.Empty(speaker.Sounding);
    }

    [Theory]
    [InlineData(true, AudioBgmType.MainSceneBoss)]
    [InlineData(false, AudioBgmType.IntroScene)]
    public void After_a_stop_the_next_track_waits_for_a_fade_out_of_the_one_named_playing(
        bool instant, AudioBgmType named)
    {
        sound.PlayBGM(AudioBgmType.MainSceneBoss);
        Pass(3);
        sound.StopBGM(instant);
        // Long enough for the slow stop to finish its fade. Only then does the name go back to
        // IntroScene, while an instant stop leaves the old name.
        Pass(1.2);
        Assert.Equal(named, sound.playingBGM);
        Assert.Empty(speaker.Sounding);

        world.Preferences.SetBool(SoundController.EnableBgmKey, false);
        // A request made while music is switched off must not change the name of the playing
        // track.
        sound.PlayBGM(AudioBgmType.DPS);
        world.Preferences.SetBool(SoundController.EnableBgmKey, true);
        Assert.Equal(named, sound.playingBGM);

        sound.PlayBGM(AudioBgmType.MainScene);
        // The next track keeps a gap of about a second even though nothing is left to fade:
        // silence at 0.9 seconds, music by 1.2.
        Pass(0.9);
        Assert.Empty(speaker.Sounding);
        Pass(0.3);
        Assert.Equal("music/MainScene", Assert.Single(speaker.Sounding).Clip);
    }

    [Fact]
    public void What_is_switched_off_stays_silent()
    {
        // Clears the intro first. The hit stays in Sounding because the speaker drops a source
        // only on Stop, so it must be the sole one left at the end.
        sound.StopBGM(instant: true);
        sound.PlayEffect(AudioEffectType.Hit);
        world.Preferences.SetBool(SoundController.EnableBgmKey, false);
        world.Preferences.SetBool(SoundController.EnableEffectKey, false);

        sound.PlayBGM(AudioBgmType.MainScene);
        sound.PlayEffect(AudioEffectType.Summon);
        Pass(3);

        Assert.Equal("effects/Hit", Assert.Single(speaker.Sounding).Clip);
    }

    [Fact]
    public void Each_play_of_an_effect_is_pitched_and_levelled_a_little_apart_and_the_music_never()
    {
        for (var play = 0; play < 50; play++)
        {
            sound.PlayEffect(AudioEffectType.Summon);
        }

        var plays = speaker.Variations.Where(play => play.Clip == "effects/Summon").Select(play => play.Variation);
        Assert.All(plays, variation => Assert.InRange(variation.Semitones, -1.5f, 1.5f));
        // The level only ever goes down, so a variation cannot make an effect louder than it was
        // tuned.
        Assert.All(plays, variation => Assert.InRange(variation.Decibels, -1.5f, 0));
        Assert.True(plays.Distinct().Count() > 45);
        // The pitch may range over 3 semitones, and 50 plays should cover at least 2.5 of them. A
        // narrower spread would mean that the range is hardly used.
        Assert.InRange(plays.Max(variation => variation.Semitones) - plays.Min(variation => variation.Semitones), 2.5, 3);
        Assert.Equal(SoundVariation.None, speaker.Variations.Single(play => play.Clip == "music/IntroScene").Variation);
    }

    [Fact]
    public void A_hit_heard_ten_times_a_second_sounds_different_from_the_one_before()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "sound", "effects", "Hit.txt");
        var recording = Recording.Of(Score.Parse(File.ReadAllText(file)));
        for (var play = 0; play < 40; play++)
        {
            sound.PlayEffect(AudioEffectType.Hit);
            Pass(0.1);
        }

        var heard = speaker.Variations.Where(play => play.Clip == "effects/Hit")
            .Select(play => HeardAlone(recording, play.Variation))
            .ToList();
        // Compares each hit with the one right after it. Correlation ignores loudness, so a change
        // of level alone would still score 1, and only a change in the wave itself brings it down.
        var likeness = heard.Zip(heard.Skip(1), Correlation).ToList();

        Assert.InRange(likeness.Average(), -0.3, 0.3);
        Assert.InRange(likeness.Max(), -1, 0.5);
    }

    private static float[] HeardAlone(Recording recording, SoundVariation variation)
    {
        // A new mixer for each play keeps earlier hits out of the result. The buffer has the
        // recording's length whatever the pitch, so all results can be compared sample by sample.
        var mixer = new Mixer();
        mixer.Add("hit", recording);
        mixer.Play("hit", 1, loop: false, variation);
        var heard = new short[recording.Samples.Length];
        mixer.Mix(heard);
        return [.. heard.Select(sample => (float)sample)];
    }

    /// <summary>
    /// Gives 1 for the same shape, 0 for unrelated ones and -1 for an inverted one. Both arrays
    /// need the same length, and a constant input would give NaN.
    /// </summary>
    private static double Correlation(float[] first, float[] second)
    {
        var (meanOne, meanTwo) = (first.Average(), second.Average());
        var (product, squaresOne, squaresTwo) = (0.0, 0.0, 0.0);
        for (var index = 0; index < first.Length; index++)
        {
            var (one, two) = (first[index] - meanOne, second[index] - meanTwo);
            product += one * two;
            squaresOne += one * one;
            squaresTwo += two * two;
        }

        return product / Math.Sqrt(squaresOne * squaresTwo);
    }

    /// <summary>
    /// Steps in frames of 1/60 second, as in play, because one long step could jump over a fade.
    /// Part of a frame counts as a whole one.
    /// </summary>
    private void Pass(double seconds)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            world.Step(1.0 / FramesPerSecond);
        }
    }

    private sealed class Speaker : IAudioOutput
    {
        /// <summary>
        /// Holds the sources themselves, so a test reads their present clip and volume. This is
        /// also why Adjust has nothing to note.
        /// </summary>
        public HashSet<AudioSource> Sounding { get; } = [];

        public List<(string Clip, SoundVariation Variation)> Variations { get; } = [];

        public void Play(AudioSource source, SoundVariation variation)
        {
            Sounding.Add(source);
            Variations.Add((source.Clip, variation));
        }

        public void Stop(AudioSource source) => Sounding.Remove(source);

        public void Adjust(AudioSource source)
        {
        }
    }
}
