/*
 * Plays each effect or voice on a SoundSource of its own, added to the player's object and
 * destroyed by a coroutine once the clip's length has passed, so sounds can overlap. Music instead
 * reuses one looping source. WhenCreated makes that source and loads the three volumes, so it must
 * run before music is played, stopped or adjusted.
 */
namespace Velmoro.Client;

/// <summary>A self-contained player of music, effects and voice, each with a saved volume.</summary>
public sealed class AudioPlayer : Component
{
    private const float Unset = -1;

    /// <summary>
    /// PlayAudio does not apply this by itself; its volume comes from the caller.
    /// </summary>
    public float audioVolume = 1;

    /// <summary>The volume of the music.</summary>
    public float soundVolume = 1;
    public float voiceVolume = 1;

    private SoundSource music = null!;

    /// <summary>The application's one player, made on the first request.</summary>
    public static AudioPlayer Builder()
    {
        var state = App.State<State>();
        if (state.m_auduiPlayer == null)
            state.m_auduiPlayer = new SceneObject("AudioPlayer") { SurvivesSceneLoads = true }.Add<AudioPlayer>();
        return state.m_auduiPlayer;
    }

    public void PlayAudio(string path, float volume)
    {
        // A path that yields no clip plays nothing and raises no error.
        if (Resources.Load<Sound>(path) is { } clip)
            PlayAudio(clip, volume);
    }

    public void PlayAudio(Sound clip, float volume)
    {
        var source = Owner.Add<SoundSource>();
        (source.Sound, source.Volume) = (clip, volume);
        source.Play();
        CoroutineManager.CreateCoroutine(CoroutineManagerType.AUDIO, WaitDestroyAudio(clip.Length, source));
    }

    public void PlayVoiceAudio(string path) => PlayAudio(path, voiceVolume);

    /// <summary>Loops a piece of music.</summary>
    public void PlaySound(string path)
    {
        (music.Sound, music.Loop, music.Volume) = (Resources.Load<Sound>(path), true, soundVolume);
        music.Play();
    }

    public void StopSound() => music.Stop();

    /// <summary>
    /// The source holds its own copy of the volume, so a change to soundVolume reaches playing
    /// music only through this call. It does not save the value.
    /// </summary>
    public void UpdataSoundVolume() => music.Volume = soundVolume;

    protected override void WhenCreated()
    {
        music = Owner.Add<SoundSource>();
        audioVolume = SavedVolume("EffectValue", audioVolume);
        soundVolume = SavedVolume("MusicValue", soundVolume);
        voiceVolume = SavedVolume("SpeakValue", voiceVolume);
    }

    private static float SavedVolume(string key, float onFirstRun)
    {
        // No entry reads as -1, which no real volume uses; the default is then written, so the key
        // exists from the first run on.
        if (SavedSettings.GetFloat(key, Unset) == Unset)
            SavedSettings.SetFloat(key, onFirstRun);
        return SavedSettings.GetFloat(key, Unset);
    }

    private static IEnumerator<Wait> WaitDestroyAudio(float seconds, SoundSource source)
    {
        yield return Wait.Seconds(seconds);
        source.Destroy();
    }

    private sealed class State
    {
        public AudioPlayer? m_auduiPlayer;
    }
}
