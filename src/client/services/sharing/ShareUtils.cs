namespace Velmoro.Client;

/// <summary>Captures the screen, and keeps a record of what a share target answers.</summary>
public sealed class ShareUtils : Component
{
    public const string m_screenshot = "Screenshot.png";

    private int m_id;

    public List<string> m_texts { get; } = [];

    public void CaptureScreenshot() => ScreenCapture.Request(DataFolder.PathOf(m_screenshot));

    public void CallBack(string data) => m_texts.Add($"{++m_id}:{data}");
}
