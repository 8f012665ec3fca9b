using System.Text.Json;

namespace Velmoro.Server;

/// <summary>What a client says about its hero, and what that has done since the last message.</summary>
public sealed record ReportedMove
{
    private const int LongestMessage = 16 * 1024;
    private const int PickedAtLevelUp = 1;
    private const float LargestNumber = 1e6f;

    public int RoomId { get; init; }

    public long EntityId { get; init; }

    public long Timestamp { get; init; }

    public bool AsksToRespawn { get; init; }

    public Vector2 Position { get; init; }

    public bool IsMoving { get; init; }

    public Vector2 Aim { get; init; }

    public long ShotTime { get; init; }

    public float MaxHp { get; init; }

    /// <summary>A skill that was learned, or none below 1.</summary>
    public int SkillId { get; init; }

    /// <summary>The skill was chosen from the reel, not picked up.</summary>
    public bool IsPick { get; init; }

    public long TargetId { get; init; }

    /// <summary>The change to the target's hit points, with every factor applied.</summary>
    public float TargetChange { get; init; }

    public float OwnChange { get; init; }

    public int EatenId { get; init; } = -1;

    public IReadOnlyList<(long Id, PetPose Pose)> Pets { get; init; } = [];

    /// <summary>Null for a message that is malformed in any part.</summary>
    public static ReportedMove? Parse(string message)
    {
        if (message.Length > LongestMessage)
            return null;
        try
        {
            var root = JsonElement.Parse(message);
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("args", out var args)
                ? Read(new Members(root), new Members(args))
                : null;
        }
        catch (Exception failure) when (failure is JsonException or Refusal or InvalidOperationException)
        {
            return null;
        }
    }

    private static ReportedMove Read(Members move, Members args) => new()
    {
        RoomId = move.Int("roomId"),
        EntityId = (long)move.Number("entityId"),
        Timestamp = (long)move.Number("timestamp"),
        AsksToRespawn = move.Int("isRestart") == 1,
        Position = Pair(move, "x", "y") / 100,
        IsMoving = args.Int("moving") == 1,
        Aim = Pair(args, "skillMoveX", "skillMoveY"),
        ShotTime = (long)args.Number("skillTime"),
        MaxHp = Float(args, "hpMax"),
        SkillId = args.Int("skillId"),
        IsPick = args.Int("skillType", PickedAtLevelUp) == PickedAtLevelUp,
        TargetId = (long)args.Number("attEntityId"),
        TargetChange = Float(args, "skillErp"),
        OwnChange = Float(args, "skillRefHp"),
        EatenId = args.Int("eatObjId"),

        // A pet that has not had its first step yet is listed without members.
        Pets = [.. args.List("babies").Where(pet => pet.Has("entityId")).Select(ReadPet)],
    };

    private static (long, PetPose) ReadPet(Members pet) => (
        (long)pet.Number("entityId"),
        new PetPose(Pair(pet, "x", "y") / 100, Pair(pet, "vx", "vy") / 100, Float(pet, "angle"), (long)pet.Number("time")));

    private static Vector2 Pair(Members members, string x, string y) => new(Float(members, x), Float(members, y));

    private static float Float(Members members, string name) =>
        members.Number(name) is > -LargestNumber and < LargestNumber and var number
            ? (float)number
            : throw Refusal.Malformed($"'{name}' is out of range");
}
