/*
 * Simulates shots in flight: Fire turns a volley into launches, Launch queues one shot, and Step
 * advances those that are due and drops the ones that hit something or reach their range.
 * Battle.Step sets Now and Delta before it calls Step here, and both are read for every shot.
 */
namespace Velmoro.Server;

/// <summary>The shots of the server's own fighters. Clients only picture them; here they hit or miss.</summary>
public sealed class Shots(Battle battle)
{
    private const int MillisecondsBetweenWaves = 100;

    /// <summary>Less than any wall or body is thick.</summary>
    private const float Stride = 0.25f;

    /// <summary>How far ahead of its shooter's middle a volley starts.</summary>
    public const float Muzzle = 1;

    private readonly List<Shot> _flying = [];

    /// <summary>Looses a volley along the shooter's aim.</summary>
    public void Fire(Fighter shooter, Weapon weapon)
    {
        shooter.ShotTime = battle.Now;
        for (int wave = 0; wave < weapon.Waves; wave++)
        {
            // Later waves repeat only the first Forward angles, so those must lead the list. With
            // 3 angles, Forward 1 and 2 waves, 3 + 1 = 4 shots fly.
            foreach (float angle in weapon.Angles.Take(wave == 0 ? weapon.Angles.Count : weapon.Forward))
                Launch(shooter, shooter.Position, shooter.Aim.Turned(angle), weapon, wave * MillisecondsBetweenWaves);
        }
    }

    public void Launch(Fighter shooter, Vector2 from, Vector2 direction, Weapon weapon, int delay = 0) =>
        _flying.Add(new Shot(shooter, from, direction.Unit(), weapon, battle.Now + delay));

    /// <summary>
    /// The predicate itself moves the shots. A shot waits until Now has passed its Start, so one
    /// launched without delay first moves in a later step.
    /// </summary>
    internal void Step() => _flying.RemoveAll(shot => shot.Start < battle.Now && !FliesOn(shot));

    private bool FliesOn(Shot shot)
    {
        float reach = shot.Weapon.Range + Muzzle;
        // Goes in strides so that a fast shot cannot skip a body: speed 10 over 0.1 seconds is
        // checked at four places.
        for (float until = MathF.Min(shot.Flown + shot.Weapon.Speed * battle.Delta, reach); shot.Flown < until;)
        {
            shot.Flown = MathF.Min(shot.Flown + Stride, until);
            var place = shot.From + shot.Direction * shot.Flown;
            if (battle.Terrain.Map.IsSolid(place) || Hits(shot, place))
                return false;
        }
        return shot.Flown < reach;
    }

    private bool Hits(Shot shot, Vector2 place)
    {
        foreach (var target in battle.Fighters)
        {
            if (!target.IsFoeOf(shot.Shooter) || !battle.IsOnField(target))
                continue;
            // Comes before the body check, so a shield swallows the shot without a Strike.
            if (Orbits.Shields(target, place, battle.Now))
                return true;
            if (place.DistanceTo(target.Position) < target.Radius)
            {
                battle.Strike(shot.Shooter, target, shot.Weapon.Damage);
                return true;
            }
        }
        return false;
    }

    private sealed record Shot(Fighter Shooter, Vector2 From, Vector2 Direction, Weapon Weapon, long Start)
    {
        public float Flown { get; set; }
    }
}
