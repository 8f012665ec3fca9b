namespace Velmoro.Client;

/// <summary>Plays the effects of a match that happen near the player's hero, and the click of the buttons.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const float Earshot = 10;

    private readonly Dictionary<string, Sound?> m_soundList = [];

    /// <summary>Plays "Sound/" + <paramref name="name"/>; at half the volume unless the player's own hero makes it.</summary>
    public void playSound(string name, SceneObject? emitter, float volume)
    {
        var player = GameValues.Instance.player;
        if (emitter == null || player == null || Vector3.Distance(emitter.LocalPosition, player.LocalPosition) > Earshot)
            return;
        bool isOwn = emitter.Get<PlayerEvent>()?.playerType == EPlayerType.ePlayer;
        Play(name, isOwn ? volume : volume / 2);
    }

    public void playButton() => Play("button", 1);

    private void Play(string name, float volume)
    {
        if (SoundManager.Instance.getSound() && checkSound(name) is { } sound)
            Audio.Play(sound, Math.Min(volume, 1));
    }

    // Kept by name, so that a hit does not build its path anew.
    private Sound? checkSound(string name) =>
        m_soundList.TryGetValue(name, out var known) ? known : m_soundList[name] = Resources.Load<Sound>("Sound/" + name);
}
