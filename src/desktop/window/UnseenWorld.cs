namespace Velmoro.Desktop;

/// <summary>
/// A small world in an application of its own, which the window draws while the home panel shows. What a world's first
/// pictures cost once in each process (linking the programs, the driver's variants of them for each target, the drawing
/// code's first run) is then paid before the player asks for a match, rather than by the match's first frames.
/// </summary>
internal sealed class UnseenWorld : IDisposable
{
    private const string Template = "unseen/world";
    private const string Figure = "heroes/cat";

    private readonly App _game = App.Current;
    private readonly App _unseen;
    private readonly List<LogEntry> _heard = [];
    private readonly List<SceneObject> _hidden = [];
    private SceneObject? _scene, _crowd;

    /// <summary>Leaves the game's application the current one.</summary>
    public UnseenWorld()
    {
        _unseen = new App(_game.Options with { Services = [] });
        _unseen.Logged += _heard.Add;
        _game.MakeCurrent();
    }

    /// <summary>
    /// Draws the world empty, then with one more thing in each step, since the first picture of each thing costs a good part
    /// of a frame, then as a crowd, then with neither figures nor ground, which leaves the renderer counting no crowd and
    /// holding no patch of ground. The pictures go to the back buffer, which the next frame clears first.
    /// </summary>
    public IEnumerable<Wait> Draw(WorldRenderer world, Func<Viewport> viewport)
    {
        yield return InUnseen(Build);
        yield return InUnseen(Picture);
        foreach (var thing in _hidden)
        {
            yield return InUnseen(() =>
            {
                thing.SetActive(true);
                _unseen.Step();
                Picture();
            });
        }

        // The crowd came last, and the picture with it has counted it.
        yield return InUnseen(Picture);
        yield return InUnseen(() =>
        {
            _crowd!.SetActive(false);
            _scene!.Child("ground").SetActive(false);
            Picture();
        });

        void Picture()
        {
            world.Collect(viewport());
            world.Draw(framebuffer: 0, viewport());
        }
    }

    public void Dispose() => InUnseen(_unseen.Dispose);

    private static void Retell(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Log.Error(message);
        else if (level == LogLevel.Warning)
            Log.Warning(message);
    }

    private static SceneObject AddCrowd(SceneObject world, Model figure)
    {
        var crowd = new SceneObject("crowd", world);
        for (int i = 0; i < WorldRenderer.Crowd; i++)
        {
            var place = new Vector3(i % 4 - 1.5f, 0, i / 4 - 1);
            var fighter = new SceneObject("figure", crowd) { LocalPosition = place };
            var body = fighter.Add<MeshRenderer>();
            (body.Model, body.Shadow) = (figure, 0.5f);
        }
        return crowd;
    }

    /// <summary>Makes the world with all but its camera hidden.</summary>
    private void Build()
    {
        _scene = Resources.Instantiate(Template);
        _crowd = AddCrowd(_scene, Resources.Require<Model>(Figure));
        _hidden.AddRange(_scene.Children.Where(thing => thing.Get<Camera>() is null));
        _hidden.ForEach(thing => thing.SetActive(false));
    }

    /// <summary>Does something in the unseen application, and then tells the game what went wrong in there.</summary>
    private Wait InUnseen(Action work)
    {
        try
        {
            _unseen.MakeCurrent();
            work();
        }
        finally
        {
            _game.MakeCurrent();
        }
        foreach (var entry in _heard)
            Retell(entry.Level, $"While the world was drawn unseen: {entry}");
        _heard.Clear();
        return Wait.NextFrame;
    }
}
