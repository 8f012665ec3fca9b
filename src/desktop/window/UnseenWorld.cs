namespace Velmoro.Desktop;

/// <summary>
/// A small world in an application of its own, which the window draws while the home panel shows. What a world's first
/// pictures cost once in each process (linking the programs, the driver's variants of them for each target, the drawing
/// code's first run) is then paid before the player asks for a match, rather than by the match's first frames.
/// </summary>
internal static class UnseenWorld
{
    private const string Template = "unseen/world";
    private const string Figure = "heroes/cat";

    /// <summary>
    /// Draws the world smoothly, then as a crowd, then with neither figures nor ground, which leaves the renderer counting
    /// no crowd and holding no patch of ground. The pictures go to the back buffer, which the next frame clears first.
    /// </summary>
    public static void Draw(WorldRenderer world, Viewport viewport)
    {
        var game = App.Current;
        var heard = new List<LogEntry>();
        try
        {
            using var unseen = new App(game.Options with { Services = [] });
            unseen.Logged += heard.Add;
            var scene = Resources.Instantiate(Template);
            var crowd = AddCrowd(scene, Resources.Require<Model>(Figure));
            unseen.Step();
            world.Draw(framebuffer: 0, viewport);
            world.Draw(framebuffer: 0, viewport);
            crowd.SetActive(false);
            scene.Child("ground").SetActive(false);
            world.Draw(framebuffer: 0, viewport);
        }
        finally
        {
            game.MakeCurrent();
        }

        // What went wrong in there is the game's to report.
        foreach (var entry in heard)
            Retell(entry.Level, $"While the world was drawn unseen: {entry}");
    }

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
}
