/*
 * Keeps both switches in NativeDataManager, on by default. The sound switch is only stored, and
 * AudioManager asks for it before each effect; the music switch also mutes the live source.
 */
namespace Velmoro.Client;

/// <summary>The player's two switches, sound effects and music, which are saved across runs.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const string SoundKey = "sound";
    private const string MusicKey = "music";

    private SoundSource? bgAudioSource;

    public void OnStart()
    {
        bgAudioSource = GameValues.Instance.camera.Require<SoundSource>("bgmusic");
        bgAudioSource.Mute = !getMusic();
    }

    public bool getSound() => NativeDataManager.Instance.getBoolValue(SoundKey, true);

    public bool getMusic() => NativeDataManager.Instance.getBoolValue(MusicKey, true);

    public void setSound(bool on) => NativeDataManager.Instance.save(SoundKey, on);

    public void setMusic(bool on)
    {
        // Before OnStart there is no source to mute; the choice is still saved, and OnStart
        // applies it.
        bgAudioSource.OrNull()?.Mute = !on;
        NativeDataManager.Instance.save(MusicKey, on);
    }

    public void changeSound() => setSound(!getSound());

    public void changeMusic() => setMusic(!getMusic());
}
