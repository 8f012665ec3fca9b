namespace Velmoro.Client;

/// <summary>The developers' box of the latest advertising events. Lines are kept whether or not the box exists.</summary>
public sealed class ClassEDC : Component
{
    private const int MostLines = 21;

    public SceneObject box = null!;
    public Label lines = null!;

    /// <summary>Every kept line, oldest first, after the second of the run in which it was added.</summary>
    public static string logStr => App.State<State>().Text;

    public static void AddLog(string text)
    {
        var state = App.State<State>();
        if (state.logs.Count == MostLines)
            state.logs.Dequeue();
        state.logs.Enqueue($"{(int)Clock.RealTime}:{text}\n");
        state.Text = string.Concat(state.logs);
    }

    public void Toggle() => box.SetActive(!box.IsActive);

    protected override void WhenStarted() => Owner.SetActive(Debugger.ifShowGUI);

    protected override void EveryFrame() => lines.Text = logStr;

    private sealed class State
    {
        public readonly Queue<string> logs = new();
        public string Text = "";
    }
}
