/*
 * Prints how offline matches go for several arenas and groups, once with a fighting hero and once
 * with an idle one, ten seeds each. It asserts nothing, so it fails only when something throws;
 * the figures are for reading.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class OfflineFightTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(EArenaType.eLow, 1)]
    [InlineData(EArenaType.eLow, 2)]
    [InlineData(EArenaType.eHeigh, 1)]
    [InlineData(EArenaType.eHot, 1)]
    [InlineData(EArenaType.eDark, 2)]
    public void Probe(EArenaType arena, int group)
    {
        foreach (bool fights in new[] { true, false })
        {
            var results = new List<string>();
            for (int seed = 1; seed <= 10; seed++)
            {
                using var player = new ScriptedPlayer(setup => setup with { Seed = seed, FirstScene = null }, withServer: false);
                SavedSettings.SetInt("KEY_AI_ABTEST", group);
                using var match = new OfflineMatch(player, emptied: false);
                // The arena and the group are set before the weights are updated and the map is
                // drawn, and playAgain then starts the match on that map.
                AgeManager.Instance.arenaType = arena;
                SkillManager.Instance.updateWeightCSV();
                GameValues.Instance.clear();
                MapRandomer.Instance.randomMapId();
                MapRandomer.Instance.loadScene(MapRandomer.Instance.currentMapId);
                GameValues.Instance.playAgain();
                // The clock is read after the setup, so loading does not count as time lived.
                float start = Clock.Time;
                if (fights) new ScriptedFighter(player).Fight(240);
                else while (!match.Hero.isDead && Clock.Time - start < 300) player.Step();
                // "37s L3 k1 p2" would mean 37 seconds, level 3, an offLineBeatNum of 1 and two
                // learned skills. Idle matches are cut off at 300 seconds, fights at 240.
                results.Add($"{Clock.Time - start:0}s L{LevelManager.Instance.currentLevel} k{ConditionManager.Instance.offLineBeatNum} p{match.Hero.m_skillController.m_learnSkillList.Count}");
            }
            output.WriteLine($"PROBE {arena} {group} {fights}: {string.Join(" | ", results)}");
        }
    }
}
