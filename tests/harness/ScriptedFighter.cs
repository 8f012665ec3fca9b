using Velmoro.Client;

namespace Velmoro.Harness;

/// <summary>
/// Fights as a fair player does, with keys and mouse alone: it gathers gems, looks for hearts when hurt, circles and shoots
/// whoever is near, steps out of the way of shots and takes the skills it is offered. It works online too.
/// </summary>
/// <param name="isNewcomer">Plays as someone in their first match: it walks to the nearest gem whatever happens, stepping
/// only out of a saw's way and the gas, shoots the nearest fighter and always takes the reel's first skill.</param>
public sealed class ScriptedFighter(ScriptedPlayer player, bool isNewcomer = false)
{
    /// <summary>A person changes course only a few times a second.</summary>
    private const int ReactionFrames = 12;

    private const float HurtShare = 0.6f;
    private const float KeepAway = 4;
    private const float ShotAlarm = 5;
    private const float AimHoldSeconds = 0.25f;
    private const int DetourFrames = 40;
    private const float GasMargin = 3;
    private const float SawAlarm = 2.5f;

    /// <summary>The sine of half the angle between two of the keys' eight directions.</summary>
    private const float KeyThreshold = 0.38f;

    private static readonly (Key Key, Vector2 Way)[] MoveKeys =
        [(Key.W, Vector2.UnitY), (Key.S, -Vector2.UnitY), (Key.D, Vector2.UnitX), (Key.A, -Vector2.UnitX)];

    private readonly HashSet<Key> _held = [];
    private Vector2 _way, _lastPlace;
    private int _nextThought, _picks;
    private float? _aimingSince;

    public bool IsAlive => Hero is { isDead: false };

    private static PlayerEvent? Hero => GameValues.Instance.m_playerEvent.OrNull();

    private static Vector2 Place => Hero!.Owner.Position.XZ();

    /// <summary>Fights for some seconds, or until the hero falls or a condition holds. Answers whether the hero lives.</summary>
    public bool Fight(float seconds, Func<bool>? until = null)
    {
        player.App.MakeCurrent();
        int end = Clock.Frame + Clock.FramesFor(seconds);
        while (Clock.Frame < end && IsAlive && until?.Invoke() != true)
            Step();
        LetGo();
        return IsAlive;
    }

    /// <summary>Plays a frame, or the few that a click takes.</summary>
    public void Step()
    {
        player.App.MakeCurrent();
        if (!IsAlive)
        {
            player.Step();
            return;
        }
        if (_aimingSince is null && TryPickSkill())
            return;

        var enemy = NearestEnemy();
        if (Clock.Frame >= _nextThought)
            Steer(enemy);
        Shoot(enemy);
    }

    /// <summary>Takes one of the skills on offer, if there are any.</summary>
    public bool TryPickSkill()
    {
        var panel = SkillManager.Instance.SkillObject;
        if (!panel.IsActive || !GameValues.Instance.canChooseSkill)
            return false;
        int slot = isNewcomer ? 0 : _picks % SkillManager.Instance.skillShow.Length;
        var option = panel.Require<SkillClass>($"skill{slot + 1}").button.Owner;
        if (ClickSpot.Of(option) is not { Obstacle: null } spot)
            return false;
        _picks++;
        player.ClickAt(spot.Point);
        return true;
    }

    /// <summary>Releases the keys and the mouse.</summary>
    public void LetGo()
    {
        Hold(Vector2.Zero);
        if (_aimingSince is not null)
            player.MouseUp();
        _aimingSince = null;
        player.Step();
    }

    private static SceneObject? NearestEnemy() => AIManager.Instance.getAllObjs(Hero!.Owner)
        .Where(other => other != Hero.Owner && !other.Require<PlayerEvent>().isDead && !Utils.isMyTeam(Hero.Owner, other))
        .Where(other => DistanceTo(other) < Hero.distance + 1)
        .MinBy(DistanceTo);

    private static float DistanceTo(SceneObject other) => Vector2.Distance(other.Position.XZ(), Place);

    private static Vector2 Toward(SceneObject? other) =>
        other != null && DistanceTo(other) > 0 ? Vector2.Normalize(other.Position.XZ() - Place) : Vector2.Zero;

    private static Vector2 Left(Vector2 way) => new(-way.Y, way.X);

    /// <summary>Across the path of a shot that is coming this way, to the side where the hero already is.</summary>
    private static Vector2? Dodge()
    {
        foreach (var shot in GameValues.Instance.ArrowObjects.Children)
        {
            bool isThreat = shot.Get<ArrowController>() is { } arrow && arrow.parentPlayer != Hero!.Owner;
            var (flight, toHero) = (shot.Up.XZ(), -Toward(shot));
            if (isThreat && DistanceTo(shot) < ShotAlarm && Vector2.Dot(flight, toHero) > 0.9f)
                return Vector2.Dot(Left(flight), toHero) >= 0 ? Left(flight) : -Left(flight);
        }
        return null;
    }

    /// <summary>Anyone steps back from a spinning blade that comes close.</summary>
    private static Vector2? AwayFromSaws()
    {
        for (int i = 0; Scene.FindNamed($"circularSaw{i}") is { } saw; i++)
        {
            if (DistanceTo(saw) < SawAlarm)
                return -Toward(saw);
        }
        return null;
    }

    /// <summary>In a battle royale even a newcomer keeps out of the gas that it sees.</summary>
    private static Vector2 NearestGem()
    {
        var gems = GameValues.Instance.ExpObjects.Children;
        if (SafeZone() is not var (middle, radius))
            return Toward(gems.MinBy(DistanceTo));
        bool IsSafe(Vector2 place) => Vector2.Distance(place, middle) < radius - GasMargin;
        var gem = gems.Where(gem => IsSafe(gem.Position.XZ())).MinBy(DistanceTo);
        return gem != null ? Toward(gem) : Place == middle ? Vector2.Zero : Vector2.Normalize(middle - Place);
    }

    private static (Vector2 Middle, float Radius)? SafeZone()
    {
        if (GameValues.Instance.GameUI.GetAllInChildren<CircleController>() is not [var circle])
            return null;
        var sphere = circle.Owner.Require<SphereCollider>("sphere");
        return (sphere.Owner.Position.XZ(), sphere.Radius);
    }

    private static Vector2 Plan(SceneObject? enemy)
    {
        var world = GameValues.Instance;
        bool isHurt = Hero!.m_hpController.HP < Hero.m_hpController.MaxHP * HurtShare;
        var meal = Toward((isHurt ? world.HPObjects : world.ExpObjects).Children.MinBy(DistanceTo));
        if (enemy == null)
            return meal;
        var threat = Toward(enemy);
        if (isHurt)
            return meal - threat / 2;
        float gap = Hero.m_arrowEvent.isMelee ? 1 : KeepAway;
        return Left(threat) + threat * Math.Clamp(DistanceTo(enemy) - gap, -1, 1);
    }

    private void Steer(SceneObject? enemy)
    {
        bool isStuck = _way != Vector2.Zero && Vector2.Distance(Place, _lastPlace) < 0.3f;
        _way = isStuck ? Left(_way) : isNewcomer ? AwayFromSaws() ?? NearestGem() : Dodge() ?? Plan(enemy);
        _lastPlace = Place;
        _nextThought = Clock.Frame + (isStuck ? DetourFrames : ReactionFrames);
        Hold(_way);
    }

    private void Hold(Vector2 way)
    {
        foreach (var (key, direction) in MoveKeys)
        {
            bool wanted = Vector2.Dot(way, direction) > way.Length() * KeyThreshold;
            if (wanted ? _held.Add(key) : _held.Remove(key))
                Input.Post(new KeyEvent(key, wanted));
        }
    }

    private void Shoot(SceneObject? enemy)
    {
        var weapon = Hero!.m_arrowEvent;
        bool holdsOn = weapon.autoType != ESkillType.TYPE_END
            || (weapon.attackType == EAttackType.eXuliActive && !weapon.canAttack);
        if (_aimingSince is { } since && (enemy == null || (!holdsOn && Clock.Time - since > AimHoldSeconds)))
        {
            _aimingSince = null;
            player.MouseUp();
        }
        else if (enemy != null && DistanceTo(enemy) > 0 && weapon.state == EArrowState.Enable && player.TryAimAt(enemy.Position))
        {
            _aimingSince ??= Clock.Time;
        }
        else
        {
            player.Step();
        }
    }
}
