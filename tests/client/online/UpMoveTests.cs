/*
 * Checks what the client tells the server during a match, and how often. One test builds messages
 * directly through BattleNet and compares the text; the others step frames in a StagedRoom and
 * count what the socket heard. Both ways read the waiting events from the shared
 * TempNetData.Instance, where a message uses them up.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class UpMoveTests : IDisposable
{
    private readonly StagedRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void AMessageCarriesTheWaitingEventsOnce()
    {
        // Values with a third decimal show the rounding: the message cuts toward zero, so 0.509
        // becomes 0.5 and -25.259 becomes -25.25.
        var play = TempNetData.Instance;
        (play.moveX, play.moveY, play.skillTime) = (0.509f, -1, 77);
        (play.learnSkillId, play.learnSkillType, play.incExp) = (33, 2, 4);
        (play.enemyId, play.enemyX, play.enemyY, play.enemyHurt, play.myHurt) = (9, 1.5f, -2, -25.259f, 3);
        (play.eatObjId, play.eatObjType) = (140, 1);

        // Positions go out in whole hundredths, also cut toward zero: 12.345 gives 1234, and
        // -0.019 gives -1 rather than -2.
        string first = BattleNet.Instance.getUpDdata(5, 12.345f, -0.019f);
        string second = BattleNet.Instance.getUpDdata(5, 0, 0);

        string expected = $$"""
            {"roomId":31,"entityId":5,"protocl":25,"x":1234,"y":-1,"w":1280,"h":720,"timestamp":{{NetUtil.GetTimeStamp()}},
            "version":"1.0","taskId":"velmoro","pairType":8,"isRestart":0,"args":{"skillMoveX":0.5,"skillMoveY":-1.0,
            "skillTime":77,"hpMax":125.0,"moving":0,"skillId":33,"skillType":2,"incExp":4,"attEntityId":9,
            "attEntityX":150,"attEntityY":-200,"skillErp":-25.25,"skillRefHp":3.0,"eatObjId":140,"eatObjType":1,"roomType":1}
            """;
        // The last brace is added here because two in a row cannot stand in a $$ string. The
        // expected timestamp is read after the message was built, so the clock must not move in
        // between.
        Assert.Equal(expected.ReplaceLineEndings("") + "}", first);
        // With no skill waiting, skillType and incExp are left out altogether, so attEntityId
        // follows skillId directly.
        Assert.Contains("\"skillId\":-1,\"attEntityId\":0,", second);
        Assert.Contains("\"skillErp\":0.0,\"skillRefHp\":0.0,\"eatObjId\":-1,\"eatObjType\":-1,", second);
    }

    [Fact]
    public void MessagesGoEveryThirdFrameUnlessAnEventWaits()
    {
        int before = _room.UpMoves.Count;
        _room.Player.Step(30);
        Assert.Equal(before + 10, _room.UpMoves.Count);

        // Four frames in a row hold at most two turns of the usual pace, so a message in each one
        // proves that an event does not wait for its turn.
        for (int pickup = 200; pickup < 204; pickup++)
        {
            TempNetData.Instance.eatObjId = pickup;
            _room.Player.Step();
            Assert.Equal(pickup, JsonTree.Parse(_room.UpMoves[^1])["args"]["eatObjId"].Int);
        }
    }

    /// <summary>The messages keep their pace and the room its time when the device's date is set on or back.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ANewDateStopsNoMessageAndMovesNoRoomClock(int hours)
    {
        var player = _room.Player;
        player.Step(3);
        (int before, long roomTime) = (_room.UpMoves.Count, TempNetData.Instance.RoomClock!.Value);
        player.Time.SetWallClock(TimeSpan.FromHours(hours));
        player.Step(30);

        Assert.Equal(before + 10, _room.UpMoves.Count);
        // Thirty frames last 500 milliseconds, with one to spare for rounding; a clock that
        // followed the date would be off by 3,600,000.
        Assert.InRange(TempNetData.Instance.RoomClock!.Value - roomTime, 499, 501);
    }
}
