/*
 * Turns the binary snapshot inside a battle frame into a HerosList, in one forward pass over a
 * FrameReader that BattleFrame.Decode hands over by reference. getHerosListNew reads two
 * timestamps, then picks a record method by the two-byte tag in front of each section. No length
 * travels with a section, so a field read too wide, too narrow or out of turn shifts everything
 * after it. Nothing is kept between calls, and bad input surfaces as InvalidDataException, either
 * from the reader or from the duplicate checks here.
 */
namespace Velmoro.Client;

/// <summary>Decodes the snapshot of a battle frame. Every record's fields are written here in their order on the wire.</summary>
public static class NetByteClassData
{
    private const int HeroKind = 0, PickupKind = 1;
    private const int SkillPickup = 5, CountedPickup = 6;
    private const int KillWithKiller = 1;

    /// <summary>Reads from after the frame's code byte up to the first pair of bytes that opens no section.</summary>
    public static HerosList getHerosListNew(ref FrameReader reader, EModeType mode)
    {
        // Initializers run in the order they are written, so the first eight bytes are timestamp
        // and the next eight upTimestamp.
        var snapshot = new HerosList
        {
            timestamp = reader.Int64(),
            upTimestamp = reader.Int64(),
            codeData = new CodeData(),
            objs = [],
            spikes = [],
            circularSaws = [],
            toxicSmogs = [],
            killBroadCasts = [],
        };
        // Sections may come in any order and number. Accept leaves the reader where it was when a
        // tag does not match, so the bytes that end the loop are still there for BattleFrame to
        // test as the tag of a mode's tail. A frame that has run out matches no tag either and
        // ends the loop normally.
        while (true)
        {
            if (reader.Accept("En"u8))
                AddEntity(ref reader, snapshot, mode);
            else if (reader.Accept("sp"u8))
                snapshot.spikes.Add(getSpikeNew(ref reader));
            else if (reader.Accept("ci"u8))
                snapshot.circularSaws.Add(getCircularSaw(ref reader));
            else if (reader.Accept("U#"u8))
                snapshot.toxicSmogs.Add(getToxicSmog(ref reader));
            else if (reader.Accept([0x11, 0x12]))
                snapshot.killBroadCasts.AddRange(reader.List(getKillBroadCast));
            else if (reader.Accept("er"u8))
                snapshot.enterRoomTime = reader.Int64();
            else
                return snapshot;
        }
    }

    /// <summary>The modes whose hero and rank records have a few fields more.</summary>
    internal static bool HasMonsters(EModeType mode) =>
        mode is EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew or EModeType.eBattleRoyale;

    private static void AddEntity(ref FrameReader reader, HerosList snapshot, EModeType mode)
    {
        switch (reader.Byte())
        {
            case HeroKind:
                var hero = getHeroNew(ref reader, HasMonsters(mode));
                // A hero's record carries no timestamp of its own, so it takes the frame's.
                hero.timestamp = snapshot.timestamp;
                // A second hero with the same id fails the whole frame instead of replacing the
                // first.
                if (!snapshot.heros.TryAdd(hero.entityId, hero))
                    throw new InvalidDataException($"Entity {hero.entityId} comes twice.");
                break;
            case PickupKind:
                snapshot.objs!.Add(getObjNew(ref reader));
                break;
        }
    }

    /// <summary>
    /// The order of the initializers is the wire format and must not be changed for looks. With
    /// hasMonsters the record is two bytes longer: type right after the id, and the relive flag
    /// after the skin. The four tagged blocks at the end are optional but are tested once each, in
    /// this order; an absent one leaves null and consumes nothing.
    /// </summary>
    private static SocketHeroData getHeroNew(ref FrameReader reader, bool hasMonsters)
    {
        // Read ahead of the initializer because the pets need it as their owner's id; it also
        // comes first on the wire.
        long entityId = reader.Int64();
        return new SocketHeroData
        {
            entityId = entityId,
            type = hasMonsters ? reader.Byte() : 0,
            point = new Point { x = reader.Coordinate(), y = reader.Coordinate() },
            hp = reader.Float(),
            blueHp = reader.Float(),
            userId = reader.Int32(),
            nickName = reader.HeroName(),
            level = reader.Byte(),
            exp = reader.Int32(),
            hpMax = reader.Int16(),
            moving = reader.Byte(),
            eTime = reader.Int64(),
            fightNum = reader.Int16(),
            topFightNum = reader.Int16(),
            skinId = Math.Max(UserDataManager.DefaultSkinId, reader.Byte()),
            bReliveFlag = hasMonsters && reader.Byte() == 1,
            buffs = reader.Accept("bu"u8) ? getBuffsNew(ref reader) : null,
            babys = reader.Accept("ba"u8) ? getBabysNew(entityId, ref reader) : null,
            skill = reader.Accept("sk"u8) ? getSkillNew(ref reader) : null,
            newSkilLDic = reader.Accept("s}"u8) ? SkillLists(ref reader) : null,
        };
    }

    private static List<Buff> getBuffsNew(ref FrameReader reader) =>
        reader.List(static (ref buff) => new Buff { skillId = buff.Int16(), time = buff.Int64() });

    /// <summary>
    /// The lambda's pet is the hero's own reader passed by reference, so reading the pets moves the
    /// caller's cursor too. ownerId comes from the hero because a pet's record does not repeat it.
    /// vx and vy use the same hundredths as the position: -150 gives -1.5.
    /// </summary>
    private static List<Baby> getBabysNew(long ownerId, ref FrameReader reader) => reader.List((ref pet) => new Baby
    {
        point = new Point { x = pet.Coordinate(), y = pet.Coordinate(), vx = pet.Coordinate(), vy = pet.Coordinate() },
        atk = new Atk { angle = pet.Float(), atkTime = pet.Int64() },
        entityId = pet.Int16(),
        skillId = pet.Int16(),
        topEntityId = ownerId,
    });

    private static Skill getSkillNew(ref FrameReader reader) =>
        new() { moveX = reader.Float(), moveY = reader.Float(), skillTime = reader.Int64() };

    /// <summary>
    /// An empty list is read in full but not stored, so it cannot clash: key 2 with no skills and
    /// then key 2 with one skill gives one entry, while two filled lists under key 2 throw.
    /// </summary>
    private static Dictionary<int, List<int>> SkillLists(ref FrameReader reader)
    {
        var lists = new Dictionary<int, List<int>>();
        for (int left = reader.Byte(); left > 0; left--)
        {
            int key = reader.Byte();
            var skills = reader.List(static (ref skill) => skill.Int16());
            if (skills.Count > 0 && !lists.TryAdd(key, skills))
                throw new InvalidDataException($"Skill list {key} comes twice.");
        }
        return lists;
    }

    /// <summary>
    /// The type decides the record's length: type 5 has a skill id and type 6 a count, two bytes
    /// each, before the coordinates. Other types go straight to the coordinates.
    /// </summary>
    private static Obj getObjNew(ref FrameReader reader)
    {
        var (id, type) = (reader.Int16(), reader.Byte());
        return new Obj
        {
            id = id,
            type = type,
            skillId = type == SkillPickup ? reader.Int16() : 0,
            count = type == CountedPickup ? reader.Int16() : 0,
            x = reader.Coordinate(),
            y = reader.Coordinate(),
        };
    }

    private static Spike getSpikeNew(ref FrameReader reader) => new() { idx = reader.Byte(), state = reader.Byte() };

    private static CircularSaw getCircularSaw(ref FrameReader reader) =>
        new() { idx = reader.Byte(), x = reader.Coordinate(), y = reader.Coordinate(), mx = reader.Float(), my = reader.Float() };

    /// <summary>
    /// Position and radius are hundredths in 16 bits, so 250 on the wire becomes 2.5 and nothing
    /// above 327.67 can be sent.
    /// </summary>
    private static ToxicSmog getToxicSmog(ref FrameReader reader) =>
        new() { idx = reader.Byte(), x = reader.Int16() * 0.01f, y = reader.Int16() * 0.01f, radius = reader.Int16() * 0.01f };

    /// <summary>
    /// The killer's id and name follow only when type is 1. Reading them for another type would eat
    /// into the next record of the list.
    /// </summary>
    private static KillBroadCast getKillBroadCast(ref FrameReader reader)
    {
        var kill = new KillBroadCast { eidDeath = reader.Int64(), nameDeath = reader.ReportName(), type = reader.Byte() };
        return kill.type == KillWithKiller ? kill with { eidAtt = reader.Int64(), nameAtt = reader.ReportName() } : kill;
    }
}
