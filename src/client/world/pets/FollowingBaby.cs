namespace Velmoro.Client;

/// <summary>A pet that trails its owner at an offset of its own and fires projectiles in the owner's name.</summary>
public abstract class FollowingBaby(float offsetX, float offsetZ) : BabyBase
{
    private const float RestRadius = 1;
    private const float speeda = 0.1f;
    private const float speedmax = 5;

    /// <summary>Seconds for which it keeps facing a shot.</summary>
    private const float rotateUpdateTime = 1;

    /// <summary>The factor on the size of its projectiles.</summary>
    protected float scale = 1;

    /// <summary>Seconds between shots.</summary>
    protected float shootUpdateTime = 1;

    protected float shootCurrentTime;
    protected float rotateCurrentTime;

    private float speed = 1;

    /// <summary>Shifts the point it runs to, so that two runs never end alike; null at rest.</summary>
    private Vector3? _stray;

    /// <summary>The weapon whose projectile it fires.</summary>
    protected abstract ESkillType Weapon { get; }

    protected virtual float ShotSpeed => m_playerEvent.hitSpeed / 2;

    protected virtual string ShotName => "baby";

    /// <summary>How far to either side the point that it runs to may stray.</summary>
    protected virtual float StrayReach => 0.5f;

    protected bool IsLoaded => Clock.Time - shootCurrentTime > shootUpdateTime;

    protected sealed override void EveryPhysicsStep()
    {
        if (parentPlayer == null || IsRemote)
            return;
        Follow();
        Attack();
        placeShadow();
        updateJsonData();
    }

    /// <summary>Fires, if it is time to.</summary>
    protected abstract void Attack();

    /// <summary>Gives a projectile that is bound and about to fly its type, and whatever else this kind adds.</summary>
    protected virtual void Arm(ArrowController shot) => shot.setArrowType(Weapon);

    protected void createArrow(float yaw)
    {
        var shot = ArrowController.Spawn(Utils.getArrowPath(Weapon), Owner.Position, yaw);
        shot.Owner.Name = ShotName;
        shot.Owner.LocalScale *= scale;
        (shot.force, shot.distance, shot.hit) = (ShotSpeed, distance, hit);
        shot.setPlayer(parentPlayer, isBaby: true);
        Arm(shot);
        shot.setState(EArrowControl.Move);
    }

    private void Follow()
    {
        var goal = parentPlayer.Position + new Vector3(offsetX, 0, offsetZ) + (_stray ?? Vector3.Zero);
        var way = (goal - Owner.Position) with { Y = 0 };
        if (way.Length() <= RestRadius)
        {
            (speed, _stray) = (0, null);
            return;
        }

        _stray ??= new Vector3(Rng.Range(-StrayReach, StrayReach), 0, Rng.Range(-StrayReach, StrayReach));
        Owner.Position += Vector3.Normalize(way) * speed * Clock.Delta;
        speed = MathF.Min(speed + speeda, speedmax);
        if (Clock.Time - rotateCurrentTime > rotateUpdateTime)
            Owner.FaceAlong(way);
    }
}
