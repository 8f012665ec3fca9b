/*
 * Sends damaged move messages over a real WebSocket to rooms of each mode, and checks that the
 * room still answers with snapshots that decode and hold sensible hit points. SoundMove builds a
 * plausible move from the current battle, the Mutator damages it, and after each batch the test
 * waits for a snapshot before it sends more. The player's balances must come through unchanged.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Velmoro.Client;
using Velmoro.Server;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Tests;

public sealed class MutatedMoveTests
{
    /// <summary>
    /// At 24 moves in a batch this makes 600 batches for each mode.
    /// </summary>
    private const int MovesPerMode = 14_400;
    private const int MovesPerFrame = 24;

    public static TheoryData<RoomMode> Modes => [.. Enum.GetValues<RoomMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public async Task A_room_keeps_sending_sound_frames_whatever_a_player_reports(RoomMode mode)
    {
        using var server = new ServerFixture();
        var rooms = server.Server.Get<BattleRooms>();
        var mutator = new Mutator((int)mode);
        int[] skills = [.. server.Server.Get<GameTables>().Skills.Keys];
        var seat = rooms.SeatFor(server.NewUser(coins: 500, diamonds: 50), skinId: 1);

        // The header has no increment because the inner loop advances the count. If a room
        // finishes after 4,800 moves, the next one gets the remaining 9,600.
        for (int sent = 0; sent < MovesPerMode;)
        {
            var room = rooms.Open(mode, RoomArena.High, [seat, .. rooms.StandIns(3, seat)]);
            using var guest = await RoomGuest.Connect(server, room.PairingReply(seat.UserId, server.Server.Url.Authority)!);
            for (; sent < MovesPerMode && !room.IsFinished; sent += MovesPerFrame)
            {
                // ToList runs the query inside room.Use. Left lazy, it would read the battle after
                // the callback had returned.
                var moves = room.Use(battle => Enumerable.Range(0, MovesPerFrame)
                    .Select(_ => mutator.Damage(SoundMove(room.Id, battle, battle.HeroOf(seat.UserId), skills, mutator)))
                    .ToList());
                await guest.Send(moves, WebSocketMessageType.Binary);

                var snapshot = await guest.NextSnapshot((EModeType)mode);
                Assert.All(snapshot.heros.Values, hero => Assert.InRange(hero.hp, 0, hero.hpMax + 1));
            }
        }

        Assert.Equal((500, 50), server.Balances(seat.UserId));
    }

    /// <summary>Walks, hits, heals, eats, learns and steers its pets, all at once.</summary>
    private static JsonObject SoundMove(int roomId, Battle battle, Fighter hero, int[] skills, Mutator dice)
    {
        // About one move in twenty learns a skill, and the others send -1. A fallen hero asks for
        // a restart, so that the later moves do not all come from a dead one.
        var message = new UpMoveMessage
        {
            roomId = roomId,
            entityId = hero.Id,
            x = dice.Random.Next(-1500, 1500),
            y = dice.Random.Next(-1500, 1500),
            timestamp = battle.Now,
            isRestart = hero.IsAlive ? 0 : 1,
            args = new()
            {
                skillMoveX = 1,
                skillTime = battle.Now,
                hpMax = hero.MaxHp,
                moving = 1,
                skillId = dice.Random.Next(20) == 0 ? dice.AnyOf(skills) : -1,
                skillType = dice.Random.Next(1, 3),
                attEntityId = dice.AnyOf([.. battle.Fighters]).Id,
                skillErp = -5,
                skillRefHp = 1,
                eatObjId = dice.Random.Next(600),
            },
        };
        // The message becomes a JSON tree because the Mutator changes single members of one. The
        // pets are added to that tree afterwards.
        var move = JsonNode.Parse(Json.Write(message))!.AsObject();
        move["args"]!["babies"] = WireJson.ToNode(hero.Pets.Take(2)
            .Select(pet => new { entityId = pet.Id, message.x, message.y, vx = 100, vy = 0, angle = 90, time = battle.Now }));
        return move;
    }
}
