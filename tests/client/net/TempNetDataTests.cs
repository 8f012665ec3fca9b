/*
 * Exercises the TempNetData singleton through its two resets and its cool-down. ResetForNewMatch
 * has to run before clear in the first test, because clear also drops the pairing that the former
 * must keep. The second test lets the HeadlessApp's Wait run the cool-down out.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class TempNetDataTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    private static TempNetData Board => TempNetData.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ANewMatchForgetsTheLastOneButNotItsOwnPairing()
    {
        (Board.QuitByPlayer, Board.fightNum, Board.EscapeAlivePlayer, Board.width, Board.ReliveTimes) = (true, 4, 9, 2000, 2);
        Board.m_listLearnedSkills.Add(5);
        Board.pairJsonData = JsonTree.Parse("{}");
        // circleEndTime follows from the start, 310,000 later.
        Board.BattleRoyaleStartTime = 1_000_000;

        Board.ResetForNewMatch();

        Assert.Equal((false, 0, 0, 1280), (Board.QuitByPlayer, Board.fightNum, Board.EscapeAlivePlayer, Board.width));
        Assert.Empty(Board.m_listLearnedSkills);
        Assert.Equal((true, 1_310_000), (Board.pairJsonData.Exists, Board.circleEndTime));

        Board.clear();

        Assert.Equal((false, 0, 2), (Board.pairJsonData.Exists, Board.circleEndTime, Board.ReliveTimes));
    }

    [Fact]
    public void TheCoolDownAnnouncesItsEndOnce()
    {
        int announced = 0;
        EventDispatcher.instance.AddEventListener(EventNameList.eEventUpdateBattleRoyaleState, _ => announced++);
        // Just longer than the first wait; the second runs far past the end, where a repeated
        // event or a negative rest would show.
        Board.BattleRoyaleCDTime = 0.51f;

        _app.Wait(0.5f);
        Assert.Equal(0, announced);
        _app.Wait(1);

        Assert.Equal((1, 0f), (announced, Board.BattleRoyaleCDTime));
    }
}
