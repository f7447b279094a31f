/*
 * Holds one audio source per track and per effect, built in OnCreated before anything can play.
 * Music runs through a single fade routine: PlayBGM stops the current one and starts FadeIn, which
 * first runs FadeOut on the track in playingBGM and then raises the new one to bgmVolume. Effects
 * have no routine; PlayEffect picks a pitch away from the last one for that effect and plays at
 * once. The on/off preferences are read at each play, while volumes are read once at creation and
 * later changed through the setters.
 */
namespace Kelvanto.Utils;

/// <summary>Plays the sound effects, and the music with a fade between tracks.</summary>
public sealed class SoundController : Component, ISingleton
{
    public const string EnableBgmKey = "EnableBGM";
    public const string EnableEffectKey = "EnableEffect";
    public const string BgmVolumeKey = "BGMVolume";
    public const string EffectVolumeKey = "EffectVolume";

    private const float FadeInPerSecond = 1f;
    private const int FadeOutSteps = 10;
    private const float FadeOutStepSeconds = 0.1f;
    private const float FadeOutPerStep = 0.1f;
    private const float EffectSemitonesAside = 1.5f;
    private const float EffectSemitonesApart = 1f;
    private const float EffectDecibelsBelow = 1.5f;

    private readonly Dictionary<AudioBgmType, AudioSource> bgmAudioSourceDic = [];
    private readonly Dictionary<AudioEffectType, AudioSource> effectAudioSourceDic = [];
    private readonly Dictionary<AudioEffectType, float> lastSemitones = [];
    private float bgmVolume;
    /// <summary>
    /// The one routine that may write music volumes; it is stopped before another starts, or two
    /// would set the same source in turn.
    /// </summary>
    private Activity? fade;

    public static SoundController Instance => World.Current.Get<SoundController>();

    /// <summary>The track last started; the intro's once a track has faded out.</summary>
    public AudioBgmType playingBGM { get; private set; } = AudioBgmType.None;

    public void PlayBGM(AudioBgmType type)
    {
        if (World.Preferences.GetBool(EnableBgmKey, true))
        {
            fade?.Stop();
            fade = StartRoutine(FadeIn(type));
        }
    }

    public void StopBGM(bool instant)
    {
        // None has no entry in the dictionary, so the lookups below would throw for it.
        if (playingBGM == AudioBgmType.None)
        {
            return;
        }

        fade?.Stop();
        if (instant)
        {
            bgmAudioSourceDic[playingBGM].Stop();
        }
        else
        {
            fade = StartRoutine(FadeOut());
        }
    }

    /// <summary>Each play is pitched and levelled a little differently, and never close to the pitch of the play
    /// before, so that a sound heard ten times a second doesn't rattle like a machine.</summary>
    public void PlayEffect(AudioEffectType type)
    {
        if (World.Preferences.GetBool(EnableEffectKey, true))
        {
            var random = World.DecorRandom;
            // An effect not yet played counts as last pitched at 0, so its first play lands at
            // least one semitone off centre.
            var semitones = PitchApartFrom(lastSemitones.GetValueOrDefault(type), random);
            lastSemitones[type] = semitones;
            // The level only drops, by up to 1.5, so variation doesn't lift an effect above its
            // set volume.
            var variation = new SoundVariation(semitones, random.Range(-EffectDecibelsBelow, 0));
            effectAudioSourceDic[type].Play(variation);
        }
    }

    public void SetEffectLoop(AudioEffectType type, bool loop) => effectAudioSourceDic[type].Loop = loop;

    /// <summary>
    /// Kept as the target that FadeIn reads each frame, and applied to the sources at once; the
    /// preference is not written here.
    /// </summary>
    public void SetBGMVolume(float value)
    {
        bgmVolume = value;
        foreach (var source in bgmAudioSourceDic.Values)
        {
            source.Volume = value;
        }
    }

    public void SetEffectVolume(float value)
    {
        foreach (var source in effectAudioSourceDic.Values)
        {
            source.Volume = value;
        }
    }

    /// <summary>A pitch within reach that is at least a step apart from the last: above it or below it, in
    /// proportion to the room on each side.</summary>
    private static float PitchApartFrom(float last, RandomSource random)
    {
        // The room on each side of the last pitch, within -1.5 to 1.5. After 0 both are 0.5; after
        // 1, below is 1.5 and above is 0.
        var below = Math.Max(0, last - EffectSemitonesApart + EffectSemitonesAside);
        var above = Math.Max(0, EffectSemitonesAside - last - EffectSemitonesApart);
        var pick = random.Range(0, below + above);
        // One roll covers both sides laid end to end. After 0, a pick of 0.2 gives -1.3, and 0.7
        // gives 0 + 1 + 0.2 = 1.2.
        return pick < below ? pick - EffectSemitonesAside : last + EffectSemitonesApart + (pick - below);
    }

    protected override void OnCreated()
    {
        foreach (var track in System.Enum.GetValues<AudioBgmType>().Where(track => track != AudioBgmType.None))
        {
            bgmAudioSourceDic[track] = new AudioSource($"music/{track}") { Loop = true };
        }

        foreach (var effect in System.Enum.GetValues<AudioEffectType>())
        {
            effectAudioSourceDic[effect] = new AudioSource($"effects/{effect}");
        }

        // Volumes come after the sources exist, since the setters loop over them, and before
        // PlayBGM, whose fade needs bgmVolume.
        SetBGMVolume(World.Preferences.GetFloat(BgmVolumeKey, 1));
        SetEffectVolume(World.Preferences.GetFloat(EffectVolumeKey, 1));
        PlayBGM(AudioBgmType.IntroScene);
    }

    private IEnumerable<Wait> FadeIn(AudioBgmType type)
    {
        if (playingBGM != AudioBgmType.None)
        {
            foreach (var step in FadeOut())
            {
                yield return step;
            }
        }

        playingBGM = type;
        var source = bgmAudioSourceDic[type];
        source.Volume = 0;
        source.Play();
        // Real time drives the rise, one full volume per second, so a target of 0.5 takes about
        // half a second. The loop stops short of the target, which the last line sets exactly.
        for (var volume = 0f; volume < bgmVolume; volume += FadeInPerSecond * World.Time.RealDelta)
        {
            source.Volume = volume;
            yield return Wait.NextFrame;
        }

        source.Volume = bgmVolume;
    }

    private IEnumerable<Wait> FadeOut()
    {
        var source = bgmAudioSourceDic[playingBGM];
        // Starts from the current volume, so a track whose fade-in was cut short doesn't jump up
        // first.
        var start = source.Volume;
        for (var step = 0; step < FadeOutSteps; step++)
        {
            yield return Wait.RealSeconds(FadeOutStepSeconds);
            // From 1 the steps set 1.0, 0.9 and so on down to 0.1, one every 0.1 seconds; Stop
            // then ends what is left.
            source.Volume = start - (FadeOutPerStep * step);
        }

        source.Stop();
        playingBGM = AudioBgmType.IntroScene;
    }
}
