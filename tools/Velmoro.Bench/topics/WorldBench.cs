using Velmoro.Client;

namespace Velmoro.Bench;

/// <summary>The logic of a whole offline arena late in a match: the pickups, and eight bots with all their skills.</summary>
public static class WorldBench
{
    [Bench("bots")]
    public static void LateMatch()
    {
        using var match = new OfflineMatch(emptied: false);
        match.Hero.CancelAllCalls();
        match.Hero.m_skillController.level = LevelManager.maxLevel;
        AIManager.Instance.reset();
        Measure.Report("bots.late-match", Measure.Frames(() =>
        {
            match.Hero.m_hpController.setHP(match.Hero.m_hpController.MaxHP);
            match.Player.App.Step();
        }));
    }
}
