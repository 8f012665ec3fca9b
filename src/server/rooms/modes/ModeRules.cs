namespace Velmoro.Server;

/// <summary>What a frame says about the match's clock.</summary>
public enum TimeFlag { Up = 1, Running = 2 }

/// <summary>What sets one kind of room apart. Each battle has rules of its own; these are those of an endless match.</summary>
public abstract class ModeRules(RoomMode mode, ModeSettings stock)
{
    /// <summary>The wait that a client imposes on its own player.</summary>
    private const int RespawnWait = 5_000;

    public RoomMode Mode => mode;

    public ModeSettings Stock => stock;

    /// <summary>Such a mode's records are longer, even in a room that has none.</summary>
    public bool HasMonsters => mode is RoomMode.FreeForAll or RoomMode.LargeFreeForAll or RoomMode.Royale;

    /// <summary>The length of a match that ends by the clock.</summary>
    public virtual int? Seconds => null;

    public virtual float DamageFactor => 1;

    /// <summary>The hero of a player without a socket stays where it can be hurt.</summary>
    public virtual bool KeepsTheAbsent => false;

    /// <summary>How likely a stand-in with nothing to do is to go looking for a fight.</summary>
    public virtual float Eagerness => 0.4f;

    public static ModeRules For(RoomMode mode, RoomSettings settings) => mode switch
    {
        RoomMode.Timed => new TimedRules(settings.Timed, settings.TimedSeconds),
        RoomMode.Group => new GroupRules(settings.Group, settings.TimedSeconds),
        RoomMode.Sides => new SidesRules(mode, settings.Sides, settings.SidesSeconds, killsToWin: null),
        RoomMode.Ranked => new SidesRules(mode, settings.Ranked, settings.RankedSeconds, settings.RankedKills),
        RoomMode.FreeForAll => new FreeForAllRules(mode, settings.FreeForAll),
        RoomMode.LargeFreeForAll => new FreeForAllRules(mode, settings.LargeFreeForAll),
        RoomMode.Royale => new RoyaleRules(settings.Royale, new GasCircle(settings.Gas), settings.GasDamage),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    public virtual int? SideOf(int seat, int seats) => null;

    /// <summary>Lower is better.</summary>
    public virtual (int, int) RankOf(Battle battle, Fighter hero) => (-hero.Score, -hero.Kills);

    public virtual bool IsDecided(Battle battle) => battle.Elapsed >= Seconds;

    public virtual bool TakesLatecomers(Battle battle) => Seconds is null || battle.Elapsed < Seconds / 2;

    public virtual bool MayRespawn(Fighter hero) => true;

    /// <summary>Whether the stand-ins pick fights with each other just now.</summary>
    public virtual bool AllowsInfighting(Battle battle) => true;

    /// <summary>The radius round the middle within which a fighter had better stay.</summary>
    public virtual float SafeRadius(Battle battle) => float.PositiveInfinity;

    /// <summary>The end is flagged once: a client that heard it again would end its match again.</summary>
    public virtual TimeFlag? FlagFor(Battle battle, bool hasHeardTheEnd) =>
        Seconds is null || hasHeardTheEnd ? null : battle.IsOver ? TimeFlag.Up : TimeFlag.Running;

    public virtual void Step(Battle battle) { }

    public virtual void WhenKilled(Battle battle, Death death) { }

    /// <summary>Called in every step in which a stand-in lies dead and has been out of sight long enough.</summary>
    public virtual void WhileFallen(Battle battle, Fighter standIn, long milliseconds)
    {
        if (milliseconds >= RespawnWait && MayRespawn(standIn))
            battle.Respawn(standIn);
    }
}
