namespace Velmoro.Server;

/// <summary>Plays one of the server's own fighters: it thinks a few times a second, and walks and shoots in every step.</summary>
public abstract class Brain(Battle battle, Fighter self)
{
    private const int ThoughtMilliseconds = 250;
    private const int GrudgeMilliseconds = 4_000;

    /// <summary>From further away, nobody is seen who is in the grass or keeps still with the stealth skill.</summary>
    private const float KeenSight = 2.5f;

    private long _nextThought;
    private long _nextShot;
    private long _grudgeEnd;
    private Fighter? _attacker;

    public Fighter? Target { get; private set; }

    protected Battle Battle => battle;

    protected Fighter Self => self;

    protected Random Random => battle.Random;

    protected Walker Walker { get; } = new(battle, self);

    protected Weapon Weapon { get => field ??= Weapon.Of(self); set; }

    /// <summary>Whoever hurt it a moment ago.</summary>
    protected Fighter? Attacker => battle.Now < _grudgeEnd ? _attacker : null;

    /// <summary>The seconds from noticing someone to the first shot.</summary>
    protected abstract float Reaction { get; }

    /// <summary>The most degrees by which a shot at this target goes wide.</summary>
    protected abstract float AimErrorAt(Fighter target);

    public virtual void Step()
    {
        if (battle.Now >= _nextThought)
        {
            _nextThought = battle.Now + ThoughtMilliseconds + Random.Next(ThoughtMilliseconds / 2);
            Watch(battle.Venue.Settings.Peaceful ? null : battle.Fighters.Where(CanSee).Where(WouldFight).MinBy(Remoteness));
            Think();
        }
        Walker.Step();
        if (Target is { } target && battle.CanHurt(target))
            Attack(target);
        else if (self.IsMoving)
            self.Aim = Walker.Heading;
    }

    public virtual void WhenHurtBy(Fighter attacker) => (_attacker, _grudgeEnd) = (attacker, battle.Now + GrudgeMilliseconds);

    protected abstract bool WouldFight(Fighter foe);

    /// <summary>Tells the walker where to go.</summary>
    protected abstract void Think();

    /// <summary>The seconds that it waits after a shot, beyond what its weapon needs.</summary>
    protected abstract float Hesitation();

    protected virtual void WhenFired() { }

    protected float DistanceTo(Fighter other) => self.Position.DistanceTo(other.Position);

    protected bool HasClearShotAt(Fighter other) =>
        DistanceTo(other) <= Weapon.Range + Shots.Muzzle && battle.Terrain.CanShoot(self.Position, other.Position);

    protected long After(float seconds) => battle.Now + (long)(seconds * 1000);

    private bool CanSee(Fighter other)
    {
        if (!other.IsFoeOf(self) || !battle.CanHurt(other))
            return false;
        bool hides = battle.Terrain.HasGrass(other.Position) || !other.IsMoving && other.Skills.Holds(SkillIds.Stealth);
        return !hides || other == Attacker || DistanceTo(other) < KeenSight;
    }

    /// <summary>It would rather answer an attack, or keep to its target, than turn to whoever is a little nearer.</summary>
    private float Remoteness(Fighter foe) => DistanceTo(foe) * (foe == Attacker ? 0.5f : foe == Target ? 0.7f : 1);

    private void Watch(Fighter? target)
    {
        if (target != Target)
            _nextShot = Math.Max(_nextShot, After(Reaction));
        Target = target;
    }

    /// <summary>It aims at where its target is, not where that will be, so whoever keeps moving is often missed.</summary>
    private void Attack(Fighter target)
    {
        if (target.Position != self.Position)
            self.Aim = self.Position.Toward(target.Position);
        if (battle.Now < _nextShot || !HasClearShotAt(target))
            return;
        float error = AimErrorAt(target);
        self.Aim = self.Aim.Turned(Random.Between(-error, error));
        battle.Shots.Fire(self, Weapon);
        _nextShot = After(Weapon.Interval + Hesitation());
        WhenFired();
    }
}
