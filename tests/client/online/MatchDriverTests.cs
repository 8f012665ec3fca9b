/*
 * Drives a StagedRoom frame by frame and checks what the client makes of each snapshot. Show
 * delivers a frame, either from hero records or from a whole HerosList, while Wait and WaitUntil
 * let the player's time pass. The assertions then read the client's singletons, open panels and
 * scene objects. Calls within a test build on each other, so their order is part of the case.
 */
using Velmoro.Client;
using static Velmoro.Tests.StagedRoom;

namespace Velmoro.Tests;

public sealed class MatchDriverTests
{
    [Fact]
    public void OnlyKillsMadeSinceEnteringCountForTheArena()
    {
        using var room = new StagedRoom();

        // The first frame only sets the starting point. The next adds 2 to fightNum and 1 to
        // topFightNum, together the expected 3, and the repeated frame adds nothing.
        room.Show(Own with { fightNum = 4, topFightNum = 1 });
        room.Show(Own with { fightNum = 6, topFightNum = 2 });
        room.Show(Own with { fightNum = 6, topFightNum = 2 });

        var arena = UserDataManager.Instance.m_arenaData[EArenaType.eLow];
        Assert.Equal((3, 1), (arena.killonline, arena.killonlineover));
    }

    /// <summary>
    /// Code 11 kills the hero but keeps the match open; code 4 opens the start panel and leaves the
    /// hero alive.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(4, true)]
    public void AFramesCodeFellsTheHeroOrEndsTheMatch(int code, bool leadsHome)
    {
        using var room = new StagedRoom();
        var hero = GameValues.Instance.m_playerEvent!;

        room.Show(new HerosList { codeData = new CodeData { code = code } }, Own);

        Assert.Equal((leadsHome, !leadsHome), (UIManager.IsOpen(UIType.UI_Start), hero.isDead));
    }

    /// <summary>Five seconds of waiting, even when summer time begins or ends meanwhile.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void AReviveThatTheServerDoesNotConfirmLeadsHome(int summerTime)
    {
        using var room = new StagedRoom();
        GameValues.Instance.m_skillController!.switchSkillType(ESkillType.Relive_Skill, ELearnSkillType.eLevel);
        // The frames leave out the player's own hero, so no revive is ever confirmed.
        room.Show(Fighter(7));
        // The five seconds are measured from the move that asks for the restart, so it must have
        // gone out first.
        room.Player.WaitUntil(() => JsonTree.Parse(room.UpMoves[^1])["isRestart"].Int == 1);
        // A wait measured by local time would end at once or last an hour longer after this shift.
        room.Player.Time.ShiftZone(TimeSpan.FromHours(summerTime));

        room.Player.Wait(3.5f);
        room.Show(Fighter(7));
        Assert.True(TempNetData.Instance.isInGame);

        // 3.5 and 1.5 make up the five seconds.
        room.Player.Wait(1.5f);
        room.Show(Fighter(7));
        Assert.True(UIManager.IsOpen(UIType.UI_Start));
    }

    [Fact]
    public void APlayerWhoEntersDeadWaitsForTheRespawn()
    {
        using var room = new StagedRoom(EModeType.e5V5Limited, ownHitPoints: 0);
        Assert.Null(BattleManager.Instance.getMainPlay());

        // The own hero is shown only once the dead time has ended; until then there is no main
        // player.
        room.Player.WaitUntil(() => GameLogic.UITimeController.isDeadTimeEnd);
        room.Show(Own);

        Assert.NotNull(BattleManager.Instance.getMainPlay());
    }

    [Fact]
    public void TheQuitButtonComesAfterASecondAlone()
    {
        using var room = new StagedRoom();
        bool IsOfferedAfter(float seconds, int players)
        {
            // The ids count up from OwnId, so the first entry is the player and a list of one
            // means being alone.
            NetDataCache.updateRankData([.. Enumerable.Range(0, players).Select(other => new ScoreData { eid = OwnId + other })]);
            room.Player.Wait(seconds);
            return GameValues.Instance.quitGameBtn.IsActive;
        }

        Assert.False(IsOfferedAfter(0.8f, players: 1));
        // Two seconds in company earn nothing, so the button needs a fresh second alone
        // afterwards.
        Assert.False(IsOfferedAfter(2, players: 2));
        Assert.True(IsOfferedAfter(1.1f, players: 1));
    }

    [Fact]
    public void SpikesRiseAndSinkInStepsBetweenTheirStops()
    {
        using var room = new StagedRoom(map: 23);
        var blades = Scene.FindNamed("spikes0")!.Child("map");
        int HeightAfter(int state)
        {
            room.Show(new HerosList { spikes = [new Spike { idx = 0, state = state }, new Spike { idx = 99 }] }, Own);
            return (int)MathF.Round(blades.LocalPosition.Z * 100);
        }

        // State 2 raises the blades by 20 hundredths a frame up to 85, and state 1 lowers them
        // likewise to 0. The last step each way is cut to 5.
        int[] states = [2, 2, 2, 2, 2, 1, 1, 1, 1, 1];
        Assert.Equal([20, 40, 60, 80, 85, 65, 45, 25, 5, 0], [.. states.Select(HeightAfter)]);
    }

    [Fact]
    public void ASawThatTheMapMakesAfterTheFirstSnapshotIsMovedFromThenOn()
    {
        using var room = new StagedRoom();
        void ShowSaw() => room.Show(new HerosList { circularSaws = [new CircularSaw { idx = 7, x = 3, y = 4, mx = 1 }] }, Own);

        ShowSaw();
        // The blade is made under the name that idx 7 leads to, after a frame that could not find
        // it. A failed search that was remembered would leave it unmoved.
        var blade = new SceneObject("circularSaw7");
        ShowSaw();

        Assert.Equal((3, 4), (blade.Position.X, blade.Position.Z));
    }
}
