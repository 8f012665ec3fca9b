/*
 * Follows a SocketTaskLoop through its life by the events it reports. A test runs the loop, lets
 * the player's frames and clock pass, and reads what has come up with Pump, which drains TryTake
 * into a list of kinds. Open is the usual way in: it starts a run and checks that Opened is its
 * first event. The peer is a ScriptedRoom on the player's server, or a FakeHttpServer that never
 * answers when the connection must not come about.
 */
using static Velmoro.Platform.SocketEventKind;

namespace Velmoro.Tests;

public sealed class SocketTaskLoopTests : IDisposable
{
    private readonly ScriptedPlayer _player = new(setup => setup with { FirstScene = null });
    private readonly ScriptedRoom _room;
    private readonly SocketTaskLoop _loop;

    public SocketTaskLoopTests()
    {
        // The room needs the player's server; _player exists by now because field initialisers run
        // before the constructor's body.
        _room = new ScriptedRoom(_player.Server);
        _loop = new SocketTaskLoop { Url = $"{_room.Url}/1" };
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void OnlyALiveLoopAnswersAQuitAndOnlyOnceAndAtOnce()
    {
        _loop.Quit();
        Assert.Empty(Pump());

        _loop.Run();
        _loop.Quit();
        // A quit before the opening reports a cancelled attempt; one after it reports a close.
        Assert.Equal([ConnectCancelled], Pump());

        Open();
        _room.Socket.Send([1]);
        _player.Step();
        _loop.Quit();
        _loop.Quit();
        // The message sent by the room is already in when the loop quits, yet it is dropped, and
        // the second quit adds nothing.
        Assert.Equal([ClosedBySelf], Pump());
        _player.Step();
        Assert.Empty(Pump());
    }

    [Fact]
    public void ANewRunHearsNothingOfTheLast()
    {
        Open();
        _room.Socket.Send([1]);
        _room.Socket.Close();
        _player.Step();
        // A message and a close are still waiting here. Open would find them and fail if the new
        // run let them through.
        _loop.Quit();

        Open();
    }

    [Fact]
    public void MessagesWaitForTheOpeningAndTheirNumberRaisesTheOverstockEvents()
    {
        // Without an answer the socket never opens, so posted messages stay in the queue and can
        // be counted.
        using var silent = new FakeHttpServer(_ => null);
        (_loop.Url, _loop.Thresholds) = ($"ws://{silent.Url.Authority}", (Rise: 2, Drop: 1, Max: 4));
        _loop.Post("not running", isBinary: false);
        _loop.Run();
        Assert.Empty(Pump());

        for (int i = 0; i < 4; i++)
            _loop.Post("waiting", isBinary: false);
        // Going from 0 to 4 messages passes Rise at 2 and reaches Max at 4, and each is reported
        // once rather than for each further message. Clearing the queue takes it below Drop.
        Assert.Equal([OverstockRise, OverstockMax], Pump());
        _loop.ClearQueue();
        Assert.Equal([OverstockDrop], Pump());
        _player.Time.Advance(_loop.ConnectTimeout);
        Assert.Equal([ConnectFailed], Pump());
    }

    /// <summary>It opens, and says nothing: that is lost within the same time as a peer that never answers at all.</summary>
    [Fact]
    public void APeerThatOpensAndStaysSilentIsGivenUpWithinTheResponseTimeOfTheStart()
    {
        var opening = _loop.ConnectTimeout * 0.9;
        _loop.Run();
        Assert.Empty(Pump());
        _player.Step();
        _player.Time.Advance(opening);
        Assert.Equal([Opened], Pump());

        // Together with the time before the opening this makes exactly one ResponseTimeout since
        // Run. Silence is thus counted from the start, not from the opening.
        _player.Time.Advance(_loop.ResponseTimeout - opening);

        Assert.Equal([TimedOut], Pump());
    }

    [Fact]
    public void TheServerDropsAnOversizedMessageAndReadsTheNext()
    {
        _loop.Url = $"{_room.Url}/2";
        _loop.Run();
        _loop.Post(new string('x', 100_000), isBinary: false);
        _loop.Post(new string('y', 10_000), isBinary: true);
        // Called to let the loop work; its events are not looked at.
        Pump();
        _player.Step();

        // The "2" comes from the end of the Url. The limit lies somewhere between 10,000 and
        // 100,000 characters, and passing it does not close the connection.
        Assert.Equal(["open 2", new string('y', 10_000)], _room.Heard);
    }

    private void Open()
    {
        _loop.Run();
        Assert.Empty(Pump());
        _player.Step();
        Assert.Equal([Opened], Pump());
    }

    private List<SocketEventKind> Pump()
    {
        List<SocketEventKind> kinds = [];
        while (_loop.TryTake(out var taken))
            kinds.Add(taken.Kind);
        return kinds;
    }
}
