/*
 * Times four views on three maps in an offline match with a hidden window. For each view it takes
 * the load, the first frame after it and then a run of frames, and a run before the first load
 * gives a baseline. The second benchmark calls the hero's grass pass directly, without drawing.
 */
using Velmoro.Client;

namespace Velmoro.Bench;

/// <summary>What the largest maps cost to load and to draw at 1280 x 720.</summary>
public static class ArenaBench
{
    [Bench("arenas")]
    public static void Maps()
    {
        using var match = new OfflineMatch();
        using var window = new GameWindow(hidden: true);
        using var composer = new FrameComposer(window);

        void Frame()
        {
            match.Player.App.Step();
            composer.Draw();
            // Finish blocks until the GPU has done the queued commands, so the time covers the
            // drawing itself and not only its submission.
            window.Gl.Finish();
        }

        Measure.Report("arenas.no-map", Measure.Frames(Frame, count: 100));
        (string, int, Vector2)[] views =
            [("largest", 23, new(-25, 25)), ("corner", 23, new(69)), ("grass", 27, new(-18, 6)), ("dark-room", 28, new(-4, 1))];
        foreach (var (name, id, place) in views)
        {
            Measure.Report($"arenas.{name}.load.ms", Measure.Once(() => match.LoadMap(id, place.X, place.Y)));
            Measure.Report($"arenas.{name}.first-frame.ms", Measure.Once(Frame));
            Measure.Report($"arenas.{name}", Measure.Frames(Frame, count: 100));
        }
    }

    /// <summary>The local hero's grass pass, standing in grass and stepping from one cell of it to the next.</summary>
    [Bench("grass")]
    public static void Grass()
    {
        using var match = new OfflineMatch();
        match.LoadMap(27, -18, 6);
        var hero = match.Hero;
        var step = Vector3.UnitX;

        Measure.Report("grass.tiles", GrassMapController.Instance.tiles.Count);
        Measure.Report("grass.standing", Measure.Frames(() => hero.ProcessGrass()));
        Measure.Report("grass.walking", Measure.Frames(() =>
        {
            // The inner assignment runs first: the hero goes one unit towards -x, then one back,
            // so the steps cancel in pairs however many frames are measured.
            hero.Owner.Position += step = -step;
            if (!hero.ProcessGrass())
                throw new InvalidOperationException("The hero has left the grass.");
        }));
    }
}
