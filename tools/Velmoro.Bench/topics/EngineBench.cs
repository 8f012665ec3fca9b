/*
 * Builds headless scenes from code and measures their steps. The idle benchmark mixes components
 * that do no work of their own and reports the bytes allocated per frame. The collider benchmark
 * times two crowds side by side, one four times the other, and reports the ratio of their times.
 * GridPlace lays out both kinds of scene.
 */
namespace Velmoro.Bench;

/// <summary>The engine layer's two promises: an idle frame allocates nothing, and physics grows with the colliders.</summary>
public static class EngineBench
{
    private static readonly int IdleObjects = Measure.Sized(1000, 100);
    private static readonly int FewColliders = Measure.Sized(1000, 100);

    [Bench("idle-frame")]
    public static void IdleFrame()
    {
        using var game = new HeadlessApp();
        var screen = game.Build("UiRoot: {}");
        for (int i = 0; i < IdleObjects; i++)
        {
            var thing = new SceneObject("thing", i % 10 == 0 ? screen : null) { LocalPosition = GridPlace(i, IdleObjects) };
            thing.Add<Idler>();
            // Of every ten objects, one is a label under the screen, one a tween, four are box
            // colliders and four mesh renderers; 1,000 objects give 100, 100, 400 and 400.
            switch (i % 10)
            {
                case 0: thing.Add<Label>().Text = "Idle"; break;
                case 1: thing.Add<TweenScale>().Style = TweenStyle.PingPong; break;
                case < 6: thing.Add<BoxCollider>(); break;
                default: thing.Add<MeshRenderer>(); break;
            }
        }
        Measure.Report("idle_frame_bytes", Measure.Frames(game.App.Step).Bytes);
    }

    [Bench("colliders")]
    public static void ColliderGrowth()
    {
        using HeadlessApp small = Crowd(FewColliders), large = Crowd(4 * FewColliders);
        var (few, many) = Measure.SideBySide(small.App.Step, large.App.Step);
        // Time that grows in step with the colliders gives about 4; comparing every pair would
        // tend towards 16.
        Measure.Report("collider_growth_4x", many.Milliseconds / few.Milliseconds);
    }

    /// <summary>Walls, circling bodies and circling triggers in equal shares, on an area that grows with their number.</summary>
    private static HeadlessApp Crowd(int count)
    {
        var game = new HeadlessApp();
        for (int i = 0; i < count; i++)
        {
            var thing = new SceneObject("thing") { LocalPosition = GridPlace(i, count) };
            // Remainder 0 is a wall, which gets no body; 1 is a moving trigger and 2 a moving
            // solid body.
            thing.Add<BoxCollider>().IsTrigger = i % 3 == 1;
            if (i % 3 == 0)
                continue;
            thing.Add<RigidBody>().Velocity = new Vector3(Rng.Range(-4f, 4f), 0, Rng.Range(-4f, 4f));
            thing.Add<Circler>();
        }
        return game;
    }

    private static Vector3 GridPlace(int index, int count)
    {
        const float Spacing = 2.5f;
        // The grid is nearly square, so its density stays the same as the count grows. For index
        // 100 of 1,000 the width is 31, giving row 3, column 7 and the place (17.5, 0, 7.5). A
        // count of zero would divide by zero.
        var (row, column) = Math.DivRem(index, (int)Math.Sqrt(count));
        return new Vector3(column, 0, row) * Spacing;
    }

    /// <summary>Takes part in the frame in every way there is, and does nothing.</summary>
    private sealed class Idler : Component
    {
        protected override void WhenStarted()
        {
            CallRepeating(0.5f, 0.5f, EveryFrame);
            StartRoutine(WaitForever());
        }

        protected override void EveryFrame() { }

        private static IEnumerator<Wait> WaitForever()
        {
            // The routine must not end, or later frames would have no waiting routine to handle.
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }

    private sealed class Circler : Component, ITriggerListener
    {
        private static readonly Quaternion Turn = Angles.FromEuler(new Vector3(0, 2, 0));

        public void WhenTriggerEntered(Collider other) { }

        protected override void EveryPhysicsStep()
        {
            var body = Require<RigidBody>();
            // Turning the velocity keeps its length, so bodies circle near their start instead of
            // drifting apart and thinning the crowd.
            body.Velocity = Vector3.Transform(body.Velocity, Turn);
        }
    }
}
