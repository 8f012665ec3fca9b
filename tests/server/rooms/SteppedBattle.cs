/*
 * Drives a battle by hand, so that a test decides when time passes and what the player reports.
 * The constructor builds the battle from the server fixture's rooms, begins it and enters the
 * player. After that only Run, NextFrame and Frames move the clock, while Send, Hit and Kill act
 * at the present moment without a step. The battle's clock counts milliseconds.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A battle without a room or sockets, whose frames are read with the client's decoder.</summary>
public sealed class SteppedBattle : IDisposable
{
    private readonly ServerFixture _server;
    private readonly FrameEncoder _encoder;
    /// <summary>
    /// Set after a frame is encoded, so the first frame made once the battle is over still passes
    /// false to the encoder, and later ones pass true.
    /// </summary>
    private bool _hasHeardTheEnd;

    /// <summary>The player, Juniper, has the first seat. Unless it is lively, the server's fighters stand still.</summary>
    public SteppedBattle(RoomMode mode, string settings = "peaceful: false", bool isLively = false, int seats = 1, int skinId = 1)
    {
        _server = new ServerFixture(("rooms", settings));
        var rooms = _server.Server.Get<BattleRooms>();
        var player = new Seat(7, "Juniper", skinId);
        Battle = rooms.NewBattle(mode, RoomArena.Low, [player, .. rooms.StandIns(seats - 1, player)]);
        _encoder = new FrameEncoder(Battle);
        Player = Battle.HeroOf(player.UserId);
        Battle.Begin(1_800_000_000_000);
        Battle.Enter(Player);
        // A lively battle returns at its starting moment with its brains intact; the others have
        // already run about 5.1 seconds when the test gets them.
        if (isLively)
            return;
        foreach (var fighter in Battle.Fighters)
            fighter.Brain = null;
        Run(seconds: 5.1f);
    }

    public Battle Battle { get; }

    public Fighter Player { get; }

    /// <summary>The hero in the last seat.</summary>
    public Fighter Rival => Battle.Heroes.Last();

    /// <summary>A message that changes nothing.</summary>
    public ReportedMove Idle => new() { Position = Player.Position, MaxHp = Player.MaxHp, Aim = Vector2.UnitY };

    public void Send(ReportedMove move) => Battle.Accept(Player, move);

    public void Hit(Fighter target, float damage) => Send(Idle with { TargetId = target.Id, TargetChange = -damage });

    public void Kill(Fighter victim, Fighter killer) => Battle.Hurt(victim, 10_000, killer);

    /// <summary>
    /// Stops at the first step that reaches or passes the end, so it may overrun by part of a
    /// frame. The callback runs after every step, the last included.
    /// </summary>
    public void Run(float seconds, Action? afterEachStep = null)
    {
        for (long end = Battle.Now + (long)(seconds * 1000); Battle.Now < end;)
        {
            Step();
            afterEachStep?.Invoke();
        }
    }

    public BattleFrame NextFrame()
    {
        Step();
        _encoder.Capture();
        byte[] frame = _encoder.FrameFor(Player, echo: 42, _hasHeardTheEnd);
        _hasHeardTheEnd = Battle.IsOver;
        return BattleFrame.Decode(frame, (EModeType)Battle.Rules.Mode);
    }

    /// <summary>
    /// The count is cut down to whole frames, and all of them are stepped and decoded before the
    /// list is returned.
    /// </summary>
    public List<BattleFrame> Frames(float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * 1000 / BattleRoom.FrameMilliseconds)).Select(_ => NextFrame())];

    public void Dispose() => _server.Dispose();

    private void Step() => Battle.Step(Battle.Now + BattleRoom.FrameMilliseconds);
}
