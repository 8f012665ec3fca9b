namespace Velmoro.Bench;

/// <summary>What the world costs to draw at 1280 x 720, on the largest map, and what pictures of models cost to make.</summary>
public static class DrawingBench
{
    private const int MapSide = 140;
    private static readonly string[] Heroes = ["fox", "hare", "witch", "knight", "shroom", "raider", "frog", "bee"];
    private static readonly string[] Props =
        ["wall", "wall", "wallmoss", "crate", "rock", "tree", "pine", "bush", "grass", "grass"];

    [Bench("drawing")]
    public static void World()
    {
        using var game = new HeadlessApp();
        using var window = new GameWindow(hidden: true);
        using var composer = new FrameComposer(window);

        void Frame()
        {
            game.App.Step();
            composer.Draw();
            window.Gl.Finish();
        }

        Measure.Report("drawing.empty", Measure.Frames(Frame, count: 200));
        var camera = game.Build("{at: [0, 19.4, -13.2], rot: [54, 0, 0], Camera: {}}");
        BuildMap(game);
        Measure.Report("drawing.first-frame-of-map.ms", Measure.Once(Frame));
        Measure.Report("drawing.map", Measure.Frames(Frame, count: 200));
        Measure.Report("drawing.map-slowest-while-moving.ms", Enumerable.Range(-300, 301).Max(step =>
        {
            camera.LocalPosition = camera.LocalPosition with { X = step * 0.1f };
            double time = Measure.Once(Frame);
            return step == -300 ? 0 : time;
        }));

        (string, Vector2)[] battles = [("spread-out", new(19)), ("all-in-sight", new(8.5f, 5.5f))];
        foreach (var (name, spread) in battles)
        {
            var battle = BuildBattle(game, spread);
            Measure.Report($"drawing.battle-{name}", Measure.Frames(Frame, count: 200));
            battle.Destroy();
        }
    }

    [Bench("shots")]
    public static void Shots()
    {
        using var game = new HeadlessApp();
        foreach (string name in (string[])["home/backdrop", "diorama", "portrait", "bust"])
        {
            var picture = Resources.Require<Picture>(name);
            void Bake() => picture.Bake((int)picture.Size.X, (int)picture.Size.Y).Dispose();
            Measure.Report($"shots.{name}.first.ms", Measure.Once(Bake));
            Measure.Report($"shots.{name}.ms", Measure.Frames(Bake, count: 10).Milliseconds);
        }
    }

    private static void BuildMap(HeadlessApp game)
    {
        var map = game.Build("Ground: {plazas: [[0, 0, 2]], paths: [[[-70, -8], [-5, -1], [0, 0], [70, 9]]]}");
        for (int i = 0; i < MapSide * MapSide / 5; i++)
        {
            var prop = Scatter(new SceneObject("prop", map), new Vector2(MapSide / 2)).Add<MeshRenderer>();
            (prop.Model, prop.Static) = (Resources.Require<Model>($"props/{Props[i % Props.Length]}"), true);
        }
    }

    /// <summary>20 running heroes, 300 arrows with trails, a fifth of them burning, and 400 pickups.</summary>
    private static SceneObject BuildBattle(HeadlessApp game, Vector2 spread)
    {
        const string Arrow = """
            SpriteRenderer: {picture: world/arrow, size: [1.24, .41], facing: flat}
            TrailRenderer: {time: .1}
            TweenPosition: {from: [-3, .6, 0], to: [3, .6, 0], duration: .5, style: pingPong}

            """;
        const string Flames = "ParticleEmitter: {picture: fx/flame, rate: 12, lifetime: .3}";

        var battle = new SceneObject("battle");
        SceneObject Add(string yaml) => game.Build(yaml, Scatter(new SceneObject("place", battle), spread));
        for (int i = 0; i < 20; i++)
            Add($"{{extends: kit/rig, with: {{model: heroes/{Heroes[i % Heroes.Length]}}}}}").Require<ClipPlayer>().Play("run");
        for (int i = 0; i < 300; i++)
            Add(i % 5 == 0 ? Arrow + Flames : Arrow);
        for (int i = 0; i < 400; i++)
            Add("SpriteRenderer: {picture: world/gem, size: .56, anchor: [.5, 0], shadow: .2}");
        return battle;
    }

    private static SceneObject Scatter(SceneObject thing, Vector2 spread)
    {
        thing.LocalPosition = new Vector3(Rng.Range(-spread.X, spread.X), 0, Rng.Range(-spread.Y, spread.Y));
        thing.LocalEuler = new Vector3(0, Rng.Range(0f, 360f), 0);
        return thing;
    }
}
