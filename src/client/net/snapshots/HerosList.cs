namespace Velmoro.Client;

/// <summary>The room as the server describes it at one moment. Positions are world units, times server milliseconds.</summary>
public sealed record HerosList : IDeepCopy<HerosList>
{
    /// <summary>The stamp of the client's up-move that the server echoed.</summary>
    public long upTimestamp;

    public long timestamp;

    /// <summary>From <see cref="upTimestamp"/> to the frame's receipt.</summary>
    public long timestampDelta;

    /// <summary>Made by extrapolation, not received.</summary>
    public bool isPolation;

    /// <summary>Heroes and monsters by entity id.</summary>
    public Dictionary<long, SocketHeroData> heros = [];

    public long enterRoomTime;

    /// <summary>Only in the snapshot built from the pairing reply.</summary>
    public Room? room;

    public List<Obj>? objs;
    public List<Spike>? spikes;
    public List<CircularSaw>? circularSaws;
    public List<ToxicSmog>? toxicSmogs;
    public List<KillBroadCast>? killBroadCasts;
    public CodeData? codeData;

    public HerosList DeepCopy() => this with
    {
        heros = heros.Values.ToDictionary(hero => hero.entityId, hero => hero.DeepCopy()),
        room = room?.DeepCopy(),
        objs = objs?.DeepCopy(),
        spikes = spikes?.DeepCopy(),
        circularSaws = circularSaws?.DeepCopy(),
        toxicSmogs = toxicSmogs?.DeepCopy(),
        killBroadCasts = killBroadCasts?.DeepCopy(),
    };
}

/// <summary>The room's own facts.</summary>
public sealed record Room : IDeepCopy<Room>
{
    public int roomId;
    public int state;
    public long createTime;
    public long beginTime;
    public int aliveNumber;
    public int level;
    public int number;
    public int roomMap;

    public Room DeepCopy() => this with { };
}

/// <summary>One line of the kill feed.</summary>
public record struct KillBroadCast() : IDeepCopy<KillBroadCast>
{
    /// <summary>1 when a killer is named.</summary>
    public int type;

    public long eidAtt;
    public long eidDeath;
    public string nameAtt = "";
    public string nameDeath = "";

    public readonly KillBroadCast DeepCopy() => this;
}

/// <summary>The result of a frame.</summary>
public sealed record CodeData : IDeepCopy<CodeData>
{
    public int code;
    public string? content;

    public CodeData DeepCopy() => this with { };
}
