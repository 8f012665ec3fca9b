/*
 * Serves the tests as a component that records its life. Its hooks note each event in a journal
 * held in the current application's state, so all probes of one application share a single order
 * of events, and Drain hands that over and empties it. Per-frame events are only counted, which
 * keeps the journal short enough to compare whole.
 */
namespace Velmoro.Tests;

/// <summary>Writes what happens to it into one journal for the whole application.</summary>
public sealed class Probe : Component, ITriggerListener
{
    /// <summary>
    /// Callbacks that a test may set; null ones are skipped.
    /// </summary>
    public Action? OnStarted;
    public Action? OnFrame;
    public Action<Collider>? OnEntered;
    public SceneObject? Target;
    public Probe? Peer;
    public List<float> Numbers = [];
    public int Frames;
    public int Stays;

    public static List<string> Journal => App.State<List<string>>();

    /// <summary>A headless application whose templates may name this component.</summary>
    public static HeadlessApp NewApp(string? contentRoot = null) => new(options => options with
    {
        Content = new ContentLibrary(contentRoot is null ? [] : [contentRoot], typeof(Probe).Assembly),
    });

    /// <summary>The journal so far, as one line; it is emptied.</summary>
    public static string Drain()
    {
        string line = string.Join(", ", Journal);
        Journal.Clear();
        return line;
    }

    public void Ping() => Note("ping");

    public void WhenTriggerEntered(Collider other)
    {
        Note($"enters {other.Owner.Name}");
        OnEntered?.Invoke(other);
    }

    public void WhileInTrigger(Collider other) => Stays++;

    public void WhenTriggerLeft(Collider other) => Note($"leaves {other.Owner.Name}");

    protected override void WhenCreated() => Note("created");

    protected override void WhenStarted()
    {
        // Noted before the callback runs, so the entry stands even if the callback throws.
        Note("started");
        OnStarted?.Invoke();
    }

    protected override void EveryFrame()
    {
        // Counted first, so a hook that throws has still had its frame.
        Frames++;
        OnFrame?.Invoke();
    }

    protected override void WhenDestroyed() => Note("destroyed");

    private void Note(string what) => Journal.Add($"{Owner.Name} {what}");
}
