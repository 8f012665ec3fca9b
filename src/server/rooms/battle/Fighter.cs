namespace Velmoro.Server;

/// <summary>What can hurt a fighter, numbered as in a kill report.</summary>
public enum Harm { Hero = 1, Monster = 2, Spikes = 3, Saw = 4, Gas = 5 }

public sealed record Death(Fighter Victim, Harm Cause, Fighter? Killer, long Time);

/// <summary>Where a pet is and how it last shot. Any change of the time shows a shot.</summary>
public readonly record struct PetPose(Vector2 Position, Vector2 Heading, float ShotAngle, long ShotTime);

public sealed class Pet(int id, int skillId)
{
    public int Id => id;

    public int SkillId => skillId;

    public PetPose Pose { get; set; }
}

/// <summary>A body in a battle: a player's hero, a stand-in or a monster.</summary>
public sealed class Fighter(long id, Seat seat, float hitPoints)
{
    public const int HighestLevel = 25;

    private const int ExperiencePerLevel = 10;
    private const int ScorePerExperience = 10;
    private const int HeroProtection = 5_000;
    private const int MonsterProtection = 3_000;
    private const float BodyRadius = 0.5f;
    private const float GrowthPerLevel = 0.05f;
    private const float LargestScale = 1.7f;

    public long Id => id;

    public Seat Seat => seat;

    public int? Side { get; init; }

    public MonsterKind? Monster { get; init; }

    /// <summary>The place that a monster guards, and where its successor appears.</summary>
    public Vector2 Lair { get; init; }

    /// <summary>What moves one of the server's own; without it, it stands still.</summary>
    public Brain? Brain { get; set; }

    public Vector2 Position { get; set; }

    public bool IsMoving { get; set; }

    public Glide Glide { get; } = new();

    /// <summary>Where the frames show it.</summary>
    public Vector2 ShownPosition => IsPlayer && IsMoving ? Glide.Place : Position;

    public Vector2 Aim { get; set; } = -Vector2.UnitY;

    /// <summary>Each new value shows one volley.</summary>
    public long ShotTime { get; set; }

    public float Hp { get; set; } = hitPoints;

    public float MaxHp { get; private set; } = hitPoints;

    public float Shield { get; set; }

    public int Level { get; private set; } = 1;

    /// <summary>What has been gathered toward the next level.</summary>
    public float Experience { get; private set; }

    public int Score { get; private set; }

    public int Kills { get; set; }

    /// <summary>Those of the kills whose victim had a higher level.</summary>
    public int KillsOfBetters { get; set; }

    public int MonsterKills { get; set; }

    public SkillSet Skills { get; } = new();

    public List<Pet> Pets { get; } = [];

    public long SpawnTime { get; set; }

    /// <summary>Null while it lives.</summary>
    public Death? Death { get; set; }

    public bool WasRevived { get; set; }

    public bool AsksToRespawn { get; set; }

    /// <summary>Its player has not come yet, or has lost the socket.</summary>
    public bool IsAway { get; set; }

    /// <summary>Until then, what it stays in contact with does not hurt it again.</summary>
    public long NumbUntil { get; set; }

    public bool IsAlive => Death is null;

    public bool IsPlayer => Monster is null && !seat.IsStandIn;

    public float Scale => Monster?.Scale ?? MathF.Min(1 + (Level - 1) * GrowthPerLevel, LargestScale);

    public float Radius => BodyRadius * Scale;

    /// <summary>What a hero's death is worth to its killer.</summary>
    public int Bounty => Level * ExperiencePerLevel;

    public bool IsProtected(long now) => now - SpawnTime < (Monster is null ? HeroProtection : MonsterProtection);

    public bool IsFoeOf(Fighter other) =>
        other != this && (Side is null || Side != other.Side) && (Monster is null || other.Monster is null);

    public void Heal(float amount)
    {
        if (IsAlive)
            Hp = MathF.Min(Hp + amount, MaxHp);
    }

    /// <summary>A rise comes filled.</summary>
    public void SetMaxHp(float maximum) => (Hp, MaxHp) = (MathF.Min(Hp + MathF.Max(maximum - MaxHp, 0), maximum), maximum);

    public void Gain(float experience)
    {
        Score += (int)(experience * ScorePerExperience);
        Experience += experience;
        for (; Level < HighestLevel && Experience >= Level * ExperiencePerLevel; Level++)
        {
            Experience -= Level * ExperiencePerLevel;
            if (Skills.Holds(SkillIds.HealOnLevelUp))
                Heal(MaxHp);
        }
        Experience = MathF.Min(Experience, Level * ExperiencePerLevel);
    }
}
