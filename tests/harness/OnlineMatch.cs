using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Harness;

/// <summary>A player in an online match, entered from the home panel, with a hand on the server's side of the room.</summary>
public sealed class OnlineMatch
{
    public const string FreeForAll = "startButton", Timed = "timeButton", Royale = "royaleButton";

    /// <summary>Boots a player who has nothing booted yet, and clicks one of the home panel's entrances.</summary>
    public OnlineMatch(ScriptedPlayer player, string entrance = FreeForAll, string nickname = "Juniper")
    {
        Player = player;
        Player.BootReadyToPlay(nickname);
        Player.Click(entrance);
        WaitForRoom();
    }

    private OnlineMatch(ScriptedPlayer player) => Player = player;

    public ScriptedPlayer Player { get; }

    /// <summary>The player's hero in their own game; every life has a new one.</summary>
    public PlayerEvent Hero => InGame(() => GameValues.Instance.m_playerEvent!);

    public BattleRoom Room => Player.Server.Get<BattleRooms>().RoomOf(UserId)!;

    /// <summary>The server's simulation, which stands still between the player's frames.</summary>
    public Battle Battle => Room.Use(battle => battle);

    /// <summary>The player's hero on the server.</summary>
    public Fighter Self => Battle.HeroOf(UserId);

    /// <summary>One of the server's own fighters.</summary>
    public Fighter Opponent => Battle.Heroes.First(hero => !hero.IsPlayer);

    private int UserId => InGame(() => UserDataManager.Instance.UserId);

    /// <summary>For a player who has come into a room by another way.</summary>
    public static OnlineMatch Of(ScriptedPlayer player) => new(player);

    /// <summary>Waits until a match runs and its first frames have come.</summary>
    public void WaitForRoom()
    {
        Player.WaitUntil(() => TempNetData.Instance.isInGame);
        WaitForFrames();
    }

    /// <summary>Waits until both sides have heard of what the other has just done.</summary>
    public void WaitForFrames() => Player.Wait(0.2f);

    /// <summary>Stops the server's fighters and monsters, and ends everyone's spawn protection.</summary>
    public void Calm()
    {
        foreach (var fighter in Battle.Fighters)
            (fighter.Brain, fighter.IsMoving, fighter.SpawnTime) = (null, false, 0);
        WaitForFrames();
    }

    /// <summary>Takes the first offer for as long as the skill reel is open.</summary>
    public void PickSkills()
    {
        var picker = new ScriptedFighter(Player);
        while (InGame(() => SkillManager.Instance.SkillObject.IsActive))
            Player.WaitUntil(() => picker.TryPickSkill() || !SkillManager.Instance.SkillObject.IsActive);
    }

    /// <summary>A fighter of the room as this player's game shows it.</summary>
    public PlayerEvent? Shown(Fighter fighter) =>
        InGame(() => EnemyManager.Instance.getEnemyByEntityId(fighter.Id)?.Require<PlayerEvent>());

    /// <summary>Puts the hero somewhere, as a client may.</summary>
    public void MoveTo(Vector2 place)
    {
        Hero.Owner.Position = new Vector3(place.X, PlayerEvent.playerY, place.Y);
        WaitForFrames();
    }

    /// <summary>Gives the hero the experience for a level, and picks the skills that are due.</summary>
    public void GrowTo(int level)
    {
        while (Self.Level < level)
            Self.Gain(1);
        var picker = new ScriptedFighter(Player);
        Player.WaitUntil(() => !picker.TryPickSkill() && Self.Skills.Picks.Count >= level, withinSeconds: 30);
    }

    /// <summary>Puts the hero in the open, and another fighter three units east of it.</summary>
    /// <param name="moveTarget">Moves a fighter whose place the server does not decide.</param>
    public void Face(Fighter target, Action<Vector2>? moveTarget = null)
    {
        var map = InGame(() => MapRandomer.Instance.Map!);
        var place = map.SpawnPlaces.First(start =>
            Enumerable.Range(0, 10).All(step => !map.IsSolid(start + new Vector2(step / 2f, 0)))
            && Battle.Fighters.All(other => other == Self || other == target || Vector2.Distance(other.Position, start) > 6));
        (moveTarget ?? (to => target.Position = to))(place + new Vector2(3, 0));
        MoveTo(place);
    }

    /// <summary>Shoots a weakened fighter dead with the mouse.</summary>
    public void Kill(Fighter target, Action<Vector2>? moveTarget = null)
    {
        Face(target, moveTarget);
        target.Hp = 10;
        for (int shots = 0; shots < 8 && target.IsAlive; shots++)
        {
            Player.ShootAt(Shown(target)!.Owner.Position);
            Player.Wait(0.5f);
        }
        if (target.IsAlive)
            throw new InvalidOperationException($"{target.Seat.Name} has survived eight shots.");
    }

    /// <summary>Has the server kill the hero, and waits until it has fallen.</summary>
    public void Die()
    {
        var hero = Hero;
        Self.SpawnTime = 0;
        Battle.Hurt(Self, float.MaxValue, Harm.Saw);
        Player.WaitUntil(() => hero.isDead);
    }

    private T InGame<T>(Func<T> read)
    {
        Player.App.MakeCurrent();
        return read();
    }
}
