using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>
/// Writes the "data" of a pairing reply: the room, its socket and the player's hero. Everything else comes with the first frame,
/// names included, which would not survive a client that strips the reply of its backslashes.
/// </summary>
internal static class PairingState
{
    private const int Running = 1;

    /// <summary>How far a hero may get ahead of the last frame before its client calls the connection bad.</summary>
    private const int MostDisplacement = 6;

    public static JsonObject Describe(int roomId, Battle battle, Fighter hero, string socketUrl, long now)
    {
        var data = new JsonObject();
        data.SetAll(new
        {
            websocketUrl = socketUrl,
            framePerMilliseconds = $"{BattleRoom.FrameMilliseconds}",
            maxDisplacement = MostDisplacement,
            enterRoomTime = now,
            room = DescribeRoom(roomId, battle),
            entities = new Dictionary<string, object> { [$"0.{hero.Id}"] = DescribeHero(hero) },
        });
        if (battle.Rules.Seconds is { } seconds)
            data["roomOpenTime"] = seconds;
        if (battle.Rules is RoyaleRules royale)
            data.SetAll(new { gameStartTime = battle.StartTime, toxicSmog = royale.Circle.Phases.Select(DescribePhase) });
        return data;
    }

    private static object DescribeRoom(int roomId, Battle battle) => new
    {
        roomId,
        state = Running,
        aliveNumber = battle.Heroes.Count(hero => hero.IsAlive),
        level = (int)battle.Venue.Arena,
        number = battle.Heroes.Count(),
        createTime = battle.StartTime,
        beginTime = battle.StartTime,
        roomMap = battle.Terrain.MapId,
    };

    private static object DescribeHero(Fighter hero) => new
    {
        eid = hero.Id,
        loc = new { x = (int)(hero.Position.X * 100), y = (int)(hero.Position.Y * 100) },
        hattr = new
        {
            hp = hero.Hp,
            dhp = hero.Shield,
            uid = hero.Seat.UserId,
            lev = hero.Level,
            exp = (int)hero.Experience,
            max = hero.MaxHp,
            move = 0,
            etime = hero.SpawnTime,
            fight = hero.Kills - hero.KillsOfBetters,
            topFight = hero.KillsOfBetters,
            skinId = hero.Seat.SkinId,
            skillClassifies = hero.Skills.Lists.Select(list => new { type = list.Key, skillList = list.Skills }),
        },
    };

    private static object DescribePhase(GasPhase phase) =>
        new { type = phase.IsClosing ? 1 : 0, st = phase.Start, wt = phase.Seconds, radius = phase.SafeRadius };
}
