using System.Text.Json.Serialization;

namespace Velmoro.Client;

/// <summary>What the client tells the room: where its hero is, in hundredths, and what it has just done.</summary>
public sealed class UpMoveMessage : Serialize
{
    public int roomId;
    public long entityId;
    public int protocl = NetConfig.httpProtocolVer;
    public int x, y, w, h;
    public long timestamp;
    public string version = "1.0";
    public string taskId = "velmoro";
    public int pairType;

    /// <summary>1 asks for a new hero.</summary>
    public int isRestart;

    public UpMoveEvents args = new();
}

/// <summary>The events of an <see cref="UpMoveMessage"/>. An id of -1, or 0 for an entity, means that there was none.</summary>
public sealed class UpMoveEvents
{
    public double skillMoveX, skillMoveY;
    public long skillTime;
    public double hpMax;
    public int moving;
    public int skillId;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? skillType, incExp;

    public long attEntityId;
    public int attEntityX, attEntityY;

    /// <summary>The change to the hit points of the entity that was hit, and to the hero's own.</summary>
    public double skillErp, skillRefHp;

    public int eatObjId, eatObjType;
    public int roomType;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? babies;
}
