/*
 * Checks that the client survives damaged battle frames, in each mode that a room can have. For
 * every match, Enter seats the player in a freshly opened room and connects the client. Each step
 * then captures one sound frame from the running battle, has the Mutator damage it many times and
 * hands the results straight to the client's socket listener. Frames that EndsTheLife picks out
 * are held back to the end of the match, because the client must still be in the game at the start
 * of every step. The battle is touched only inside room.Use.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A real room's frames, damaged, go to the socket's listener of a player who is in that room.</summary>
public sealed class MutatedFrameTests
{
    /// <summary>
    /// With the two counts below this makes 6 * 100 * 24 = 14,400 damaged frames for each mode.
    /// </summary>
    private const int Matches = 6;
    private const int StepsPerMatch = 100;
    private const int FramesPerStep = 24;

    /// <summary>A battle royale whose frame counts one player alive is over.</summary>
    private const int LastOneStanding = 1;

    /// <summary>Few pickups, so that most of the damage falls on the other records.</summary>
    public const string SmallRooms = """
        timed: {maps: [10, 14], fighters: 4, gems: 2, hearts: 1}
        group: {maps: [11], fighters: 4, gems: 2, hearts: 1}
        sides: {maps: [19], fighters: 4, gems: 2, hearts: 1}
        ranked: {maps: [12], gems: 2, hearts: 1}
        freeForAll: {maps: [20], fighters: 3, gems: 2, hearts: 1, monsters: 1}
        largeFreeForAll: {maps: [23], fighters: 3, gems: 2, hearts: 1, monsters: 2}
        royale: {maps: [27], fighters: 4, gems: 2, hearts: 1, monsters: 1}
        peaceful: true
        """;

    [Theory]
    [MemberData(nameof(MutatedMoveTests.Modes), MemberType = typeof(MutatedMoveTests))]
    public void A_match_survives_whatever_its_socket_delivers(RoomMode mode)
    {
        using var player = new ScriptedPlayer(serverSettings: [("rooms", SmallRooms)]);
        player.BootReadyToPlay();
        var mutator = new Mutator((int)mode);
        // Frames reach only the client's display of a battle, so whatever they claim, both
        // balances must be the same after the last match.
        var balances = (UserDataManager.Instance.CoinNum, UserDataManager.Instance.DiamondNum);

        for (int match = 0; match < Matches; match++)
        {
            var room = Enter(player, mode, mutator);
            var encoder = room.Use(battle => new FrameEncoder(battle));

            // Any frame may say that the hero has fallen or the match is over. Those wait until the others have been shown.
            var endings = new List<byte[]>();
            for (int step = 0; step < StepsPerMatch; step++)
            {
                Assert.True(TempNetData.Instance.isInGame);
                byte[] sound = room.Use(battle => Capture(battle, encoder));
                // Every frame is damaged from the same sound bytes, which Damage copies first, so
                // the damage does not pile up within a step.
                foreach (byte[] frame in Enumerable.Range(0, FramesPerStep).Select(_ => mutator.Damage(sound)))
                {
                    if (EndsTheLife(frame))
                        endings.Add(frame);
                    else
                        Deliver(frame);
                }
                player.Step();
            }
            // Nothing checks isInGame from here on, as the first of these frames may already end
            // the match.
            foreach (byte[][] frames in endings.Chunk(FramesPerStep))
            {
                Array.ForEach(frames, Deliver);
                player.Step();
            }
            NetManager.Instance.outPlayer();
            player.Wait(1);
            room.Dispose();
        }

        Assert.Equal(balances, (UserDataManager.Instance.CoinNum, UserDataManager.Instance.DiamondNum));
        new RandomPlayer(player, seed: 1).GoHome();
    }

    /// <summary>Everyone has some skills, and so there are pets and orbiters in the frames.</summary>
    private static BattleRoom Enter(ScriptedPlayer player, RoomMode mode, Mutator dice)
    {
        var rooms = player.Server.Get<BattleRooms>();
        var seat = rooms.SeatFor(UserDataManager.Instance.UserId, skinId: 1);
        var room = rooms.Open(mode, RoomArena.High, [seat, .. rooms.StandIns(mode == RoomMode.Ranked ? 3 : 0, seat)]);
        var reply = new { code = 0, data = room.PairingReply(seat.UserId, player.Server.Url.Authority) };

        UIManager.PopAll();
        // The cast needs RoomMode and EModeType to keep the same numbers. The mode, the state and
        // the pairing reply must all be set before onConnectSocket, which starts the connection
        // from them.
        GameLogic.ModeManager.setModeType((EModeType)mode);
        GameValues.Instance.OnNet = true;
        TempNetData.Instance.gameState = GameState.E_Game_Paring;
        TempNetData.Instance.pairJsonData = JsonTree.Parse(WireJson.Write(reply));
        NetManager.Instance.onConnectSocket();
        player.WaitUntil(() => TempNetData.Instance.isInGame);

        room.Use(battle =>
        {
            foreach (var hero in battle.Heroes)
            {
                battle.Teach(hero, dice.AnyOf([.. SkillIds.Pets]), isPick: true);
                battle.Teach(hero, (int)ESkillType.Get_Bodyguard, isPick: true);
                battle.Teach(hero, dice.AnyOf([.. battle.Venue.Tables.Skills.Keys]), isPick: false);
            }
        });
        return room;
    }

    private static byte[] Capture(Battle battle, FrameEncoder encoder)
    {
        encoder.Capture();
        return encoder.FrameFor(battle.HeroOf(UserDataManager.Instance.UserId), battle.Now, hasHeardTheEnd: false);
    }

    /// <summary>
    /// Decodes the frame apart from the client to see whether it would end the match or the hero's
    /// life. A snapshot counts as fatal when the player's own hero has less than 1 hp or is
    /// missing, as when damage has changed its id. A frame without a snapshot is judged by its
    /// other records alone.
    /// </summary>
    private static bool EndsTheLife(byte[] bytes)
    {
        try
        {
            var frame = BattleFrame.Decode(bytes, GameLogic.Mode);
            var own = frame.Snapshot?.heros.GetValueOrDefault(TempNetData.Instance.entityId);
            return frame.IsOutOfRoom
                || frame.TimeFlag == NetDataCache.TimeIsUp
                || frame.Royale is { Alive: LastOneStanding }
                || (frame.Snapshot is not null && own is not { hp: >= 1 });
        }
        catch (InvalidDataException)
        {
            // A frame that cannot be decoded ends nothing, so it is delivered at once and the
            // client has to cope with it. Any other exception fails the test.
            return false;
        }
    }

    private static void Deliver(byte[] frame) => ((SocketListener)NetManager.Instance)
        .onSocketRecieveData(NetConfig.SocketName, frame, frame.Length, NetUtil.GetTimeStamp());
}
