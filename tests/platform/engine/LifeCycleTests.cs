/*
 * Pins down the order in which the engine creates, starts, runs and destroys components, and how
 * routines, delayed calls, scene loads and whole applications end. Most tests let Probe components
 * write to the journal of the current application, step the app and compare the drained text.
 * Static calls such as Scene.Roots or Probe.Drain act on the application made last on the thread,
 * so a test that makes a second one has moved away from _app.
 */
using System.Runtime.CompilerServices;

namespace Velmoro.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessApp _app = Probe.NewApp();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ComponentsAreCreatedAtOnceAndStartLaterInTheScenesOrderOnceTheyRun()
    {
        var root = _app.Build("""
            children:
              a: {Probe: }
              b: {Probe: {startOrder: -1}}
              hidden: {active: false, Probe: }
              off: {Probe: {enabled: false}}
            """);
        Assert.Equal("a created, b created, hidden created, off created", Probe.Drain());

        // By the first frame hook both components have started, even though b comes first in start
        // order.
        root.Require<Probe>("b").OnFrame = () => Assert.True(root.Require<Probe>("a").HasStarted);
        _app.Step();
        Assert.Equal("b started, a started", Probe.Drain());

        root.Child("hidden").SetActive(true);
        root.Require<Probe>("off").Enabled = true;
        _app.Step();
        Assert.Equal("hidden started, off started", Probe.Drain());
    }

    [Fact]
    public void DestructionWaitsForTheFramesEndAndPrecedesTheNextStarts()
    {
        var old = new SceneObject("old").Add<Probe>();
        var child = new SceneObject("child", old.Owner);
        _app.Step();
        old.OnFrame = () =>
        {
            new SceneObject("new").Add<Probe>();
            old.Owner.Destroy();
            // Destroy only marks the object, so it still compares as alive for the rest of this
            // hook.
            Assert.True(old != null);
        };
        Probe.Drain();

        _app.Step();

        Assert.Equal("new created, old destroyed, new started", Probe.Drain());
        // Comparison with null is overloaded: a destroyed component equals null although the
        // reference remains, which is why Frames can still be read below. The child has died with
        // its parent.
        Assert.True(old == null && child == null);
        Assert.Equal(2, old!.Frames);
        // OrNull turns the destroyed component into a real null reference, as Assert.Null does not
        // use the overloaded comparison.
        Assert.Null(old.OrNull());
    }

    [Fact]
    public void FrameHooksAndLookUpsKeepTheOrderOfCreationThroughDestruction()
    {
        var ran = new List<string>();
        Probe Newcomer(string name)
        {
            var probe = new SceneObject(name).Add<Probe>();
            probe.OnFrame = () => ran.Add(name);
            return probe;
        }

        var probes = Enumerable.Range(0, 12).Select(i => Newcomer($"p{i}")).ToList();
        // Probe p5 is in no batch, so this look-up runs in each frame, also while dead components
        // still wait in place.
        probes[5].OnFrame += () => Assert.All(Scene.FindAll<Probe>(), each => Assert.True(each != null));
        _app.Step();

        // Single deaths are few enough to wait in place for a sweep; the last batch is enough to bring one on.
        int[][] batches = [[3], [0], [11], [1, 2, 4, 6, 7]];
        foreach (int[] batch in batches)
        {
            // The numbers index the list, which keeps its dead entries, so 0 to 11 go on meaning
            // p0 to p11 as newcomers are appended.
            foreach (int doomed in batch)
                probes[doomed].Owner.Destroy();
            probes.Add(Newcomer($"late{batch[0]}"));
            _app.Step();
            // The step in which the batch dies and the newcomer starts is set aside; the next one
            // shows the settled order.
            ran.Clear();
            _app.Step();

            var living = probes.Where(probe => probe != null).Select(probe => probe.Owner.Name).ToList();
            Assert.Equal(living, ran);
            Assert.Equal(living, Scene.FindAll<Probe>().Select(probe => probe.Owner.Name));
            // Each object carries one Probe, so the count shows that the dead are left out even
            // before a sweep: 12, 12, 12, then 8.
            Assert.Equal(living.Count, Scene.TakeCensus().Components);
        }
    }

    [Fact]
    public void ADestroyedObjectIsLetGoBeforeTheStageSweepsOutItsPlace()
    {
        var stayers = Enumerable.Range(0, 8).Select(i => new SceneObject($"stayer{i}").Add<Probe>()).ToList();
        // One death among nine components is too few to bring on a sweep, so the object must be
        // released while its place is still there.
        var gone = MadeAndDestroyed();
        _app.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.IsAlive);
        // Two steps in the helper and one here make three frames.
        Assert.All(stayers, stayer => Assert.Equal(3, stayer.Frames));
    }

    /// <summary>
    /// Inlined, the local variable could keep the object reachable from the test's own stack frame
    /// during the collection. Only a weak reference leaves this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference MadeAndDestroyed()
    {
        var doomed = new SceneObject("doomed").Add<Probe>();
        _app.Step();
        doomed.Owner.Destroy();
        _app.Step();
        return new WeakReference(doomed.Owner);
    }

    [Fact]
    public void AFaultInOneHookIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("faulty").Add<Probe>().OnStarted = () => throw new InvalidOperationException("boom");
        var sound = new SceneObject("sound").Add<Probe>();

        Assert.Equal("boom", _app.ExpectError().Message);
        // The faulty component was created first, yet sound still started and ran its frame in the
        // same step.
        Assert.Equal(1, sound.Frames);
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceThenOnceAFrameUntilItsObjectIsHidden()
    {
        var host = new SceneObject("host").Add<Probe>();
        int steps = 0;
        IEnumerator<Wait> Count()
        {
            // The wait is shorter than a frame, so each frame resumes the routine once; the first
            // count comes before any wait.
            for (steps++; ; steps++)
                yield return Wait.Seconds(0.001f);
        }

        // The hook takes itself off after starting the routine; left in place, it would start
        // another in each frame.
        host.OnFrame = () => (host.OnFrame, _) = (null, host.StartRoutine(Count()));
        _app.Step();
        Assert.Equal(1, steps);

        host.Enabled = false;
        _app.Step(3);
        // Disabling the component does not stop its routine: 1 + 3 = 4.
        Assert.Equal(4, steps);

        host.Owner.SetActive(false);
        // Hiding the object ended the first routine, and one started while hidden does not even
        // reach its first count. Showing the object again revives neither.
        host.StartRoutine(Count());
        host.Owner.SetActive(true);
        _app.Step(3);
        Assert.Equal(4, steps);
    }

    [Fact]
    public void ARoutineThatStopsItselfRunsOnToItsNextWait()
    {
        var host = new SceneObject("host").Add<Probe>();
        int reached = 0;
        IEnumerator<Wait> StopsItself()
        {
            yield return Wait.NextFrame;
            host.StopAllRoutines();
            // Stopping takes effect at the next yield, so this line still runs and the one after
            // the yield does not.
            reached = 1;
            yield return Wait.NextFrame;
            reached = 2;
        }

        host.StartRoutine(StopsItself());
        _app.Step(5);

        Assert.Equal(1, reached);
    }

    [Fact]
    public void DelayedCallsStackSurviveDeactivationAndDieWithTheirObject()
    {
        var probe = new SceneObject("p").Add<Probe>();
        int Pings() => Probe.Journal.Count(line => line == "p ping");
        probe.CallAfter(0.3f, probe.Ping);
        probe.CallRepeating(0.3f, 1, probe.Ping);
        probe.Owner.SetActive(false);

        // 0.3 seconds are 18 frames, so both calls fall due together in the step after these 17.
        _app.Step(17);
        Assert.Equal(0, Pings());
        _app.Step();
        Assert.Equal(2, Pings());
        _app.Wait(10);
        // The repeating call adds ten more, at 1.3, 2.3 and so on up to 10.3 seconds.
        Assert.Equal(12, Pings());

        probe.CallAfter(0.1f, probe.Ping);
        // This cancels the repeating call too, which would otherwise ping during the next wait.
        // The call made afterwards is still pending when its object is destroyed.
        probe.CancelCalls(probe.Ping);
        probe.CallAfter(2, probe.Ping);
        _app.Wait(1.5f);
        probe.Owner.Destroy();
        _app.Wait(1);
        Assert.Equal(12, Pings());
        Assert.Equal(default, Scene.TakeCensus());
    }

    [Fact]
    public void ALoadedSceneReplacesWhatDoesNotSurvive()
    {
        using var folder = new TempFolder();
        folder.Write("templates/scenes/Next.yaml", "children: {fresh: {Probe: }}");
        // This app becomes the current one, so the objects below are made in it and not in _app.
        using var app = Probe.NewApp(folder.Path);
        new SceneObject("passing").Add<Probe>();
        new SceneObject("kept").SurvivesSceneLoads = true;

        Scene.Load("Next");
        app.Step();

        Assert.Equal(["kept", "fresh"], Scene.Roots.Select(root => root.Name));
        Assert.Equal("passing created, passing destroyed, fresh created, fresh started", Probe.Drain());
    }

    [Fact]
    public void TwoApplicationsShareNothingAndAThreadBelongsToItsStarter()
    {
        new SceneObject("first").Add<Probe>();
        SavedSettings.SetInt("coins", 5);
        string? seenByWorker = null;
        using var secondIsRunning = new ManualResetEventSlim();
        var worker = Threads.Start("worker", () =>
        {
            // The worker reads only once the second app is running, so it would see that app's
            // journal if threads followed the newest application instead of their starter.
            secondIsRunning.Wait();
            seenByWorker = Probe.Journal[0];
        });

        using var second = Probe.NewApp();
        second.Step(3);
        secondIsRunning.Set();
        worker.Join();

        Assert.Equal(("", 0, 0, 3), (Probe.Drain(), Scene.Roots.Count, SavedSettings.GetInt("coins"), Clock.Frame));
        Assert.Equal("first created", seenByWorker);
    }
}
