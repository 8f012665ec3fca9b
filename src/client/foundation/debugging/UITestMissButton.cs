/*
 * Flips the input's own active flag and then reads it back, so the caption names what the next
 * press will do.
 */
namespace Velmoro.Client;

/// <summary>Shows or hides the developers' skill input.</summary>
public sealed class UITestMissButton : Component
{
    public Label label = null!;
    public SceneObject input = null!;

    public void buttoncallback()
    {
        input.SetActive(!input.IsActiveSelf);
        label.Text = input.IsActiveSelf ? "隐藏" : "显示";
    }

    protected override void WhenStarted() => Owner.SetActive(Debugger.ifShowSkill);
}
