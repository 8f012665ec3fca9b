namespace Velmoro.Client;

/// <summary>A panel that a developer can place in a scene to read one text on the device.</summary>
public sealed class TestPanelManager : Component
{
    public Label label = null!;

    public void Log(string text) => label.Text = text;

    public void OnCloseButton() => Owner.Destroy();
}
