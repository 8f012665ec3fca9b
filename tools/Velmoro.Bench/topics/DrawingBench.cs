/*
 * Times whole frames of an empty scene, a heavy match and a crowded online room, and reports the
 * worse match both in milliseconds and relative to the empty scene. The three scenes share one
 * window, and each disposes its own game before the next begins. Play runs them all alike, calling
 * a scene's own action before each step and dropping the warm-up.
 */
namespace Velmoro.Bench;

/// <summary>Whole frames in a window of 1280 x 720: logic, drawing and showing.</summary>
public static class DrawingBench
{
    private static readonly int Frames = Measure.Sized(900, 10);
    private static readonly int WarmUpFrames = Measure.Sized(120, 2);

    [Bench("drawing", order: 2)]
    public static void Matches()
    {
        using var window = new BenchWindow();

        // A machine's speed drifts within a run, so the empty frame is timed before, between and after the matches.
        var emptyFrames = EmptyFrames(window);
        var heavy = HeavyFrames(window);
        emptyFrames.AddRange(EmptyFrames(window));
        var crowded = CrowdedFrames(window);
        emptyFrames.AddRange(EmptyFrames(window));
        // One median over the times of all three empty runs, so drift in any of them weighs in.
        double empty = Median("empty", emptyFrames);
        (string Name, List<double> Times)[] matches = [("heavy", heavy), ("crowded", crowded)];

        Measure.Report("draw_p95_ms", matches.Max(each => Measure.Detail($"{each.Name}_p95_ms", Measure.Percentile(each.Times, 95))));
        // The larger of the two medians over the empty one: medians of 6 and 8 ms against 4 ms
        // give 2.
        Measure.Report("draw_vs_empty", matches.Max(each => Median(each.Name, each.Times)) / empty);
        foreach (var (name, times) in matches)
            Measure.Detail($"{name}_max_ms", times.Max());
    }

    private static double Median(string name, List<double> times) =>
        Measure.Detail($"{name}_p50_ms", Measure.Percentile(times, 50));

    private static List<double> EmptyFrames(BenchWindow window)
    {
        using var game = new WindowedGame(window, ScriptedPlayer.InEmptyScene());
        return Play(game, () => { });
    }

    private static List<double> HeavyFrames(BenchWindow window)
    {
        using var game = new WindowedGame(window, ScriptedPlayer.InEmptyScene());
        return Play(game, new HeavyMatch(game.Player).Play);
    }

    /// <summary>The hero runs laps and never dies, and every other hero is kept within sight of it.</summary>
    private static List<double> CrowdedFrames(BenchWindow window)
    {
        using var game = new WindowedGame(window, LargeRoom.NewPlayer());
        game.Player.BootReadyToPlay();
        LargeRoom.Enter(game.Player);
        var battle = LargeRoom.BattleOf(game.Player);
        var self = battle.HeroOf(UserDataManager.Instance.UserId);
        var sight = new Vector2(9, 5);
        return Play(game, () =>
        {
            HeavyMatch.RunLaps();
            foreach (var hero in battle.Heroes.Where(hero => hero.IsAlive))
            {
                hero.Hp = hero.MaxHp;
                // Both axes must be within reach: an offset of (9, 5) stays, while (10, 0) is
                // replaced by a random point in the box around the player's hero. That hero's own
                // offset is zero, so it is not moved here.
                if (!Vector2.LessThanOrEqualAll(Vector2.Abs(hero.Position - self.Position), sight))
                    hero.Position = self.Position + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * sight;
            }
        });
    }

    private static List<double> Play(WindowedGame game, Action beforeEachFrame) => game.FramesOf(() =>
    {
        for (int i = 0; i < WarmUpFrames + Frames; i++)
        {
            beforeEachFrame();
            // The slice after the loop cuts the first WarmUpFrames times: with 120 and 900, 1,020
            // steps run and the last 900 are kept.
            game.Player.Step();
        }
    })[WarmUpFrames..];
}
