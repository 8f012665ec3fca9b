/*
 * Plays a large free-for-all on the server's own battle classes, with no socket, until its clock
 * passes the set time, then encodes one frame for the single seated player. The client's decoder
 * reads those same bytes again and again, giving a time and an allocation per decode.
 */
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>Reading what the server sends.</summary>
public static class DecodingBench
{
    [Bench("decoding", order: 6)]
    public static void CrowdedFrame()
    {
        using var player = LargeRoom.NewPlayer();
        var seat = new Seat(1, "Juniper", 1);
        var battle = player.Server.Get<BattleRooms>().NewBattle(RoomMode.LargeFreeForAll, RoomArena.Low, [seat]);
        var hero = battle.HeroOf(seat.UserId);
        battle.Begin(0);
        battle.Enter(hero);

        // By then the heroes have skills and pets to report.
        while (battle.Now < Measure.Sized(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(5)).TotalMilliseconds)
            battle.Step(battle.Now + BattleRoom.FrameMilliseconds);
        var encoder = new FrameEncoder(battle);
        encoder.Capture();
        // Encoded once, outside the measured call, so the figures hold decoding alone.
        byte[] frame = encoder.FrameFor(hero, echo: 0, hasHeardTheEnd: false);

        var cost = Measure.Frames(() => BattleFrame.Decode(frame, EModeType.eOneUnlimitedRoomNew), count: 10_000);
        Measure.Detail("frame_bytes", frame.Length);
        Measure.Detail("allocated_bytes", cost.Bytes);
        Measure.Report("decode_us", cost.Milliseconds * 1000);
    }
}
