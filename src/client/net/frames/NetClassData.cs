/*
 * Builds the kind of HerosList that NetByteClassData decodes from bytes, here from JSON.
 * getHerosList parses the room and the entities into the snapshot first, and only then writes to
 * TempNetData and starts the clock, so an exception during parsing leaves both as they were.
 * AddEntity sorts the entities by kind, and the smaller methods each turn one JSON object into one
 * record or list. getToxicSmogInfos reads the circle's schedule on its own and changes no shared
 * state.
 */
using System.Text.Json;

namespace Velmoro.Client;

/// <summary>One stage of the poison circle's schedule.</summary>
public record struct ToxicSmogInfo(byte type, int sTime, int wTime, float radius);

/// <summary>Reads the state of the room at the player's entry, which is the "data" of the pairing reply.</summary>
/// <remarks>A state that is malformed throws <see cref="JsonException"/>, before anything of it has been applied.</remarks>
public static class NetClassData
{
    private const int HeroKind = 0, PickupKind = 1;

    /// <summary>The first snapshot of a match. In the timed modes it also starts the match clock.</summary>
    public static HerosList getHerosList(JsonTree state)
    {
        bool hasRoom = state.Has("room");
        // Null keeps an absent time apart from a real one: the snapshot then gets 0, while
        // TempNetData keeps the roomEnterTime it had.
        long? enterRoomTime = state.Has("enterRoomTime") ? (long)state["enterRoomTime"] : null;
        var snapshot = new HerosList
        {
            objs = [],
            spikes = [],
            enterRoomTime = enterRoomTime ?? 0,
            room = hasRoom ? RoomOf(state["room"]) : new Room(),
        };
        foreach (var (name, entity) in state["entities"].Members)
            AddEntity(snapshot, name, entity);

        // The state has been parsed in full by this point. New parsing belongs above it, or a
        // malformed reply would leave the match half set up.
        var play = TempNetData.Instance;
        play.isInitFood = true;
        play.roomEnterTime = enterRoomTime ?? play.roomEnterTime;
        // Without a room there is no creation time to take over, so roomCreateTime stays as it was
        // and the clock is not started, though the entry time above has been applied.
        if (!hasRoom)
            return snapshot;
        play.roomCreateTime = snapshot.room.createTime;
        // The creation time is stored before the clock starts. When there is no time controller,
        // the start is skipped.
        if (GameLogic.Mode is EModeType.eOneLimited or EModeType.eTeamLimited)
            GameLogic.UITimeController.OrNull()?.startTime();
        return snapshot;
    }

    /// <summary>The poison circle's schedule; null when the state has none.</summary>
    public static List<ToxicSmogInfo>? getToxicSmogInfos(JsonTree state) => state["toxicSmog"].Items is { Count: > 0 } stages
        ? [.. stages.Select(stage =>
            new ToxicSmogInfo((byte)(int)stage["type"], (int)stage["st"], (int)stage["wt"], (float)stage["radius"]))]
        : null;

    /// <param name="name">The entity's kind, a dot and its id.</param>
    private static void AddEntity(HerosList snapshot, string name, JsonTree entity)
    {
        // "0.17" gives kind 0. The id after the dot is not used, since the records take theirs
        // from "eid".
        if (!int.TryParse(name.Split('.')[0], out int kind))
            throw new JsonException($"\"{name}\" names no kind of entity.");
        // A numeric kind other than these two is passed over. The "is var" pattern matches
        // whatever getHero returns and only names it, so getHero runs for kind 0 alone and the
        // throw is reached only when the id is already taken.
        if (kind == PickupKind)
            snapshot.objs!.Add(getObj(entity));
        else if (kind == HeroKind && getHero(entity) is var hero && !snapshot.heros.TryAdd(hero.entityId, hero))
            throw new JsonException($"Entity {hero.entityId} comes twice.");
    }

    private static Room RoomOf(JsonTree room) => new()
    {
        roomId = (int)room["roomId"],
        state = (int)room["state"],
        aliveNumber = (int)room["aliveNumber"],
        level = (int)room["level"],
        number = (int)room["number"],
        createTime = (long)room["createTime"],
        beginTime = (long)room["beginTime"],
        roomMap = (int)room["roomMap"],
    };

    /// <summary>
    /// The hero's numbers are under "hattr", but its id and location are on the entity itself.
    /// Indexing a missing member gives a tree whose Exists is false, which Optional turns into 0
    /// for the two fight counts and the skin. The four blocks guarded by Has stay null when absent,
    /// as they do in the binary record.
    /// </summary>
    private static SocketHeroData getHero(JsonTree entity)
    {
        var hero = entity["hattr"];
        long entityId = (long)entity["eid"];
        return new SocketHeroData
        {
            entityId = entityId,
            point = PositionOf(entity),
            hp = (float)hero["hp"],
            blueHp = (float)hero["dhp"],
            userId = (int)hero["uid"],
            level = (int)hero["lev"],
            exp = (float)hero["exp"],
            hpMax = (float)hero["max"],
            moving = (int)hero["move"],
            eTime = (long)hero["etime"],
            fightNum = Optional(hero["fight"]),
            topFightNum = Optional(hero["topFight"]),
            skinId = Optional(hero["skinId"]),
            buffs = hero.Has("buffs") ? getBuffs(hero["buffs"]) : null,
            babys = hero.Has("babies") ? getBabys(hero["babies"], entityId) : null,
            skill = hero.Has("skill") ? getSkill(hero["skill"]) : null,
            newSkilLDic = hero.Has("skillClassifies") ? SkillLists(hero["skillClassifies"]) : null,
        };
    }

    private static Obj getObj(JsonTree entity)
    {
        var position = PositionOf(entity);
        return new Obj { id = (int)entity["eid"], type = (int)entity["pattr"]["type"], x = position.x, y = position.y };
    }

    private static List<Buff> getBuffs(JsonTree buffs) =>
        [.. buffs.Items.Select(buff => new Buff { skillId = (int)buff["sid"], time = (long)buff["time"] })];

    /// <summary>
    /// PositionOf has already scaled x and y, and the "with" adds the velocity at the same scale.
    /// The spread runs the query at once, so a malformed pet throws here, before getHerosList has
    /// changed anything, and not later when the list is read.
    /// </summary>
    private static List<Baby> getBabys(JsonTree pets, long ownerId) =>
    [
        .. pets.Items.Select(pet => new Baby
        {
            atk = new Atk { angle = (float)pet["att"]["angle"], atkTime = (long)pet["att"]["time"] },
            point = PositionOf(pet) with { vx = Hundredths(pet["vector"]["vx"]), vy = Hundredths(pet["vector"]["vy"]) },
            entityId = (int)pet["eid"],
            skillId = (int)pet["att"]["sid"],
            topEntityId = ownerId,
        }),
    ];

    private static Skill getSkill(JsonTree cast) =>
        new() { moveX = (float)cast["mx"], moveY = (float)cast["my"], skillTime = (long)cast["time"] };

    /// <summary>
    /// Follows the rule of the binary decoder: an entry with no skills is dropped before its type
    /// is looked at, so only two filled lists of the same type count as a duplicate and throw.
    /// </summary>
    private static Dictionary<int, List<int>> SkillLists(JsonTree classes)
    {
        var lists = new Dictionary<int, List<int>>();
        foreach (var entry in classes.Items)
        {
            List<int> skills = [.. entry["skillList"].Items.Select(skill => (int)skill)];
            if (skills.Count > 0 && !lists.TryAdd((int)entry["type"], skills))
                throw new JsonException($"Skill list {entry["type"]} comes twice.");
        }
        return lists;
    }

    private static Point PositionOf(JsonTree entity) =>
        new() { x = Hundredths(entity["loc"]["x"]), y = Hundredths(entity["loc"]["y"]) };

    /// <summary>
    /// Converts to float before dividing, so the fraction survives: 1234 becomes 12.34, where an
    /// integer division would give 12.
    /// </summary>
    private static float Hundredths(JsonTree number) => (float)number / 100;

    private static int Optional(JsonTree number) => number.Exists ? (int)number : 0;
}
