/*
 * Feeds experience to the level manager and follows the effects on level, score, bar, hero size
 * and skill panel. Offline gains go through addExp, which can cross several levels in one call,
 * while updateExp sets the level and progress a server reports. The bar moves over time, so tests
 * wait for it, whereas levels and scores are read at once.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class LevelManagerTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private static LevelManager Levels => LevelManager.Instance;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void AGainAcrossTwoLevelsOpensTwoChoicesAndKeepsTheRest()
    {
        Levels.m_expList = new() { [1] = 10, [2] = 20, [3] = 40 };
        Levels.addExp(8);
        _match.Player.WaitUntil(() => Levels.ExpBar.Value == 0.8f);

        // The total of 40.05 pays 10 and 20 for two levels and leaves 10.05 of the 40 that level 3
        // asks. The score is ten times the gain, cut to 400.
        Levels.addExp(32.05f);

        Assert.Equal((3, 3, "LV 3"), (Levels.currentLevel, _match.Hero.m_skillController.level, Levels.LabelLevel.Text));
        Assert.Equal((400, 400), (Levels.totalCount, _match.Hero.m_skillController.totalCount));
        // One choice is on screen and the other still waits its turn.
        Assert.Equal((true, 1), (_match.Player.IsShown("SkillPanel"), SkillManager.Instance.skillCount));
        Assert.Equal(1.1, _match.Hero.playerCurrentScale, 0.001);
        // The bar has to run full before it settles at 10.05 / 40, about 0.25.
        _match.Player.WaitUntil(() => Levels.ExpBar.Value > 0.95f);
        _match.Player.Wait(3);
        Assert.Equal(10.05 / 40, Levels.ExpBar.Value, 0.001);
    }

    [Fact]
    public void AtTheTopLevelGainsOnlyScoreUntilTheNextMatch()
    {
        // Exactly enough to pass every level, so nothing is left over at the top.
        Levels.addExp(Levels.m_expList.Values.Sum());
        int score = Levels.totalCount;
        Levels.addExp(5);
        _match.Player.Wait(1);
        Assert.Equal((25, 0, score + 50), (Levels.currentLevel, Levels.currentExp, Levels.totalCount));
        Assert.Equal(("MAX", 1), (Levels.LabelLevel.Text, Levels.ExpBar.Value));

        Levels.reset();
        Assert.Equal(("LV 1", 0, 0), (Levels.LabelLevel.Text, Levels.ExpBar.Value, Levels.totalCount));
    }

    [Fact]
    public void FreshStartHealsAtALevelUpButDoesNotRaiseTheDead()
    {
        var health = _match.Hero.m_hpController;
        _match.Learn(ESkillType.ArenaHeigh_LevelUpHPMax);
        health.setHP(1);
        Levels.addExp(Levels.m_expList[1]);
        Assert.Equal(health.MaxHP, health.HP);

        // With 0 health the same kind of gain must neither heal nor open a choice.
        health.setHP(0);
        Levels.addExp(Levels.m_expList[2]);
        Assert.Equal((0, false), (health.HP, _match.Player.IsShown("SkillPanel")));
    }

    [Fact]
    public void OnlineTheServersLevelGrowsTheHeroButOpensNoChoice()
    {
        // Level 5 is four steps up: each adds 0.05 to the scale and multiplies the speed by 0.985.
        Levels.updateExp(5, 20);

        Assert.Equal(("LV 5", 0.4f), (Levels.LabelLevel.Text, Levels.ExpBar.Value));
        Assert.Equal(1.2, _match.Hero.playerCurrentScale, 0.001);
        Assert.Equal(5 * Math.Pow(0.985, 4), _match.Hero.moveSpeed, 0.001);
        Assert.False(_match.Player.IsShown("SkillPanel"));
    }
}
