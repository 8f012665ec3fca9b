/*
 * Links the sandbox's name field, music switch and back key to saved settings, sound and the log.
 * The saved name is read once at the start and written again by each Rename.
 */
namespace Velmoro.Sandbox;

/// <summary>The sandbox's controls: a name for the hero that is kept across runs, the music's switch, and the back key.</summary>
public sealed class SandboxPanel : Component
{
    private const string NameKey = "sandbox name";

    private bool _wasTyping;

    public InputField NameField { get; set; } = null!;

    public TextRenderer NameTag { get; set; } = null!;

    public SoundSource Music { get; set; } = null!;

    public void Rename()
    {
        // One chained assignment updates the tag and the saved value, so the two cannot differ.
        SavedSettings.SetString(NameKey, NameTag.Text = NameField.Text);
        Log.Info($"named {NameField.Text}");
    }

    public void SwitchMusic()
    {
        Music.Mute = !Music.Mute;
        Log.Info(Music.Mute ? "music off" : "music on");
    }

    protected override void WhenStarted()
    {
        NameTag.Text = SavedSettings.GetString(NameKey, "Juniper");
        Ui.ClickSounded += () => Audio.Play(Resources.Require<Sound>("Sound/button"));
        Log.Info($"ready as {NameTag.Text}");
    }

    protected override void EveryFrame()
    {
        if (NameField.HasFocus && !_wasTyping)
            Log.Info("typing");
        // Remembered after the check, so "typing" is logged once when the field gains focus and
        // not on each frame.
        _wasTyping = NameField.HasFocus;
        if (Input.KeyWentDown(Key.Back))
            App.Quit();
    }
}
