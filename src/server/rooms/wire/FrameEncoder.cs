/*
 * Capture serialises fighters, pickups, hazards, royale state and ranks into one shared buffer,
 * and FrameFor then puts a header before those bytes and the player's own time flag and royale
 * place after them. Capture therefore has to run first, and its bytes serve each FrameFor until
 * the next Capture. Both buffers are reused between calls, so calls must not overlap. Field order
 * and width are the wire format: the mode-dependent fields shift whatever follows them.
 */
namespace Velmoro.Server;

/// <summary>Turns a battle into the frames of its players. What they all see alike is written once.</summary>
public sealed class FrameEncoder(Battle battle)
{
    private const int StillInTheRoom = 0;
    private const int HeroRecord = 0;
    private const int PickupRecord = 1;
    private const int SpikesDown = 1;
    private const int SpikesUp = 2;

    private readonly FrameWriter _shared = new();
    private readonly FrameWriter _frame = new();

    private static ReadOnlySpan<byte> KillReports => [0x11, 0x12];

    private static ReadOnlySpan<byte> SideRanks => [0x83, 0x8C];

    private static ReadOnlySpan<byte> SideTimeFlag => [0x84, 0x8D];

    private static ReadOnlySpan<byte> AliveAndPlace => [0x73, 0x60];

    /// <summary>
    /// Decides the record layout by mode alone, so the extra fields are written even where they
    /// hold zero or false.
    /// </summary>
    private bool HasMonsters => battle.Rules.HasMonsters;

    /// <summary>
    /// True for both RoomMode.Sides and RoomMode.Ranked, since ModeRules.For gives either of them
    /// SidesRules.
    /// </summary>
    private bool HasSides => battle.Rules is SidesRules;

    /// <summary>Takes down the battle as it is now, with the kills that no frame has reported yet.</summary>
    public void Capture()
    {
        _shared.Clear();
        foreach (var fighter in battle.Fighters.Where(battle.IsListed))
            WriteFighter(fighter);
        foreach (var pickup in battle.Pickups.All)
            WritePickup(pickup);
        WriteHazards();
        if (battle.Rules is RoyaleRules royale)
            WriteRoyale(royale);
        WriteRanks();
    }

    /// <param name="echo">The time stamp of the player's last up-move.</param>
    /// <param name="hasHeardTheEnd">The player has been sent a frame since the match ended.</param>
    public byte[] FrameFor(Fighter player, long echo, bool hasHeardTheEnd)
    {
        // The clock is read here and not in Capture, while the shared bytes keep the state of the
        // last Capture.
        _frame.Clear().Bytes("Da"u8).Byte(StillInTheRoom).Int64(battle.Now).Int64(echo).Bytes(_shared.Written);
        // A null flag leaves out tag and value together, as in an endless match or once the end
        // has been heard.
        if (battle.Rules.FlagFor(battle, hasHeardTheEnd) is { } flag)
            _frame.Bytes(HasSides ? SideTimeFlag : "tm"u8).Byte((int)flag);
        if (battle.Rules is RoyaleRules royale)
            _frame.Bytes(AliveAndPlace).Byte(royale.Survivors(battle)).Byte(royale.PlaceOf(battle, player));
        // The copy is needed because _frame is overwritten for the next player, while a queued
        // frame must stay unchanged.
        return _frame.Written.ToArray();
    }

    private static void WritePet(FrameWriter writer, Pet pet) => writer
        .Hundredths(pet.Pose.Position).Hundredths(pet.Pose.Heading).Float(pet.Pose.ShotAngle).Int64(pet.Pose.ShotTime)
        .Int16(pet.Id).Int16(pet.SkillId);

    /// <summary>
    /// The list's key serves as its one-byte tag, so each entry of the outer list is itself a
    /// tagged, counted list.
    /// </summary>
    private static void WriteSkills(FrameWriter writer, (byte Key, IReadOnlyList<int> Skills) list) =>
        writer.List([list.Key], list.Skills, (ids, id) => ids.Int16(id));

    private static void WriteSideRank(FrameWriter row, Fighter hero) =>
        row.Int32((int)hero.Id).Name(hero.Seat.Name).Int32(hero.Seat.SkinId).Int32(hero.Kills);

    /// <summary>
    /// The record's length depends on the cause: a death by gas ends after the cause byte, one by a
    /// hero goes on with the killer's id and name.
    /// </summary>
    private static void WriteKill(FrameWriter writer, Death death)
    {
        writer.Int64(death.Victim.Id).Name(death.Victim.Seat.Name).Byte((int)death.Cause);
        if (death is { Cause: Harm.Hero, Killer: { } killer })
            writer.Int64(killer.Id).Name(killer.Seat.Name);
    }

    private void WriteFighter(Fighter fighter)
    {
        _shared.Bytes("En"u8).Byte(HeroRecord).Int64(fighter.Id);
        if (HasMonsters)
            _shared.Byte(fighter.Monster?.SizeClass ?? 0);
        // Kills go out as two separate parts: 5 kills, 2 of them of betters, become 3 and 2. The
        // maximum is rounded up, so 100.2 is sent as 101 and does not fall below the exact hit
        // points.
        _shared.Hundredths(fighter.ShownPosition).Float(fighter.Hp).Float(fighter.Shield)
            .Int32(fighter.Seat.UserId).Name(fighter.Seat.Name)
            .Byte(fighter.Level).Int32((int)fighter.Experience).Int16((int)MathF.Ceiling(fighter.MaxHp))
            .Flag(fighter.IsMoving).Int64(fighter.SpawnTime)
            .Int16(fighter.Kills - fighter.KillsOfBetters).Int16(fighter.KillsOfBetters).Byte(fighter.Seat.SkinId);
        if (HasMonsters)
            _shared.Flag(fighter.WasRevived);

        _shared.List("bu"u8, fighter.Skills.Orbiters, (writer, skill) => writer.Int16(skill).Int64(fighter.SpawnTime))
            .List("ba"u8, fighter.Pets, WritePet)
            .Bytes("sk"u8).Floats(fighter.Aim).Int64(fighter.ShotTime)
            .List("s}"u8, fighter.Skills.Lists, WriteSkills);
    }

    private void WritePickup(Pickup pickup)
    {
        _shared.Bytes("En"u8).Byte(PickupRecord).Int16(pickup.Id).Byte((int)pickup.Kind);
        // Only these two kinds carry an extra field, so a reader must look at the kind before it
        // can find the position.
        if (pickup.Kind == PickupType.Skill)
            _shared.Int16(pickup.SkillId);
        if (pickup.Kind == PickupType.Chest)
            _shared.Int16(pickup.SecondsToWait(battle.Now));
        _shared.Hundredths(pickup.Position);
    }

    /// <summary>
    /// Spikes and saws are worked out from the elapsed time alone, and are identified by their
    /// index in the map's lists.
    /// </summary>
    private void WriteHazards()
    {
        var map = battle.Terrain.Map;
        for (int i = 0; i < map.Spikes.Count; i++)
            _shared.Bytes("sp"u8).Byte(i).Byte(Hazards.AreSpikesUp(battle.Elapsed) ? SpikesUp : SpikesDown);
        for (int i = 0; i < map.Saws.Count; i++)
        {
            var (position, heading) = Hazards.SawOn(map.Saws[i], battle.Elapsed);
            _shared.Bytes("ci"u8).Byte(i).Hundredths(position).Floats(heading);
        }
    }

    private void WriteRoyale(RoyaleRules royale)
    {
        var (phase, radius) = royale.Circle.At(battle.Elapsed);
        // The centre is the origin, which matches RoyaleRules.Step, where the gas is measured by
        // the length of a hero's position.
        _shared.Bytes("U#"u8).Byte(phase).Hundredths(Vector2.Zero).Hundredths(radius);
        // Taking the news empties it, so each knock-out lands in a single capture; a second
        // Capture before the frames are built would lose it for the players.
        if (royale.TakeNews() is { Count: > 0 } news)
            _shared.List(KillReports, news, WriteKill);
    }

    private void WriteRanks()
    {
        var ranking = battle.Ranking();
        // The rank in a solo row is the index plus one, so the first hero gets 1; side rows carry
        // no rank.
        if (HasSides)
            _shared.List(SideRanks, ranking, WriteSideRank);
        else
            _shared.List("sl"u8, ranking, (row, hero) => WriteSoloRank(row, hero, ranking.IndexOf(hero) + 1));
    }

    private void WriteSoloRank(FrameWriter row, Fighter hero, int rank)
    {
        row.Int32((int)hero.Id).Byte(rank).Name(hero.Seat.Name);
        // Timed rows hold skin, then kills; the other solo modes, Group included, hold score, then
        // skin.
        if (battle.Rules.Mode == RoomMode.Timed)
            row.Int32(hero.Seat.SkinId).Int32(hero.Kills);
        else
            row.Int32(hero.Score).Int32(hero.Seat.SkinId);
        if (HasMonsters)
            row.Int32(hero.Kills).Int32(hero.MonsterKills);
    }
}
