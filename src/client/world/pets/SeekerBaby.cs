namespace Velmoro.Client;

/// <summary>A pet that fires at the nearest enemy on a timer of its own.</summary>
/// <param name="aimError">Degrees to either side.</param>
public abstract class SeekerBaby(float offsetX, float offsetZ, float aimError) : FollowingBaby(offsetX, offsetZ)
{
    private const float findDistance = 8;
    private const float SearchJitter = 0.2f;

    private float findTargetTime;
    private float findCurrentTime;
    private SceneObject? target;

    protected override void Tune(SkillData row)
    {
        (shootUpdateTime, distance, hit, scale) = (row.value1, row.value2, row.value3, row.value4);
        findTargetTime = GameValues.g_FindTime + Rng.Range(-SearchJitter, SearchJitter);
    }

    protected override void Attack()
    {
        if (!IsLoaded)
            return;
        shootCurrentTime = Clock.Time;
        var prey = findTarget();
        if (prey != null)
            shootAt(prey);
        if (prey != null || !TurnsOnlyAfterItsShots)
            rotateCurrentTime = Clock.Time;
    }

    /// <summary>Whether a shot period without a target leaves it free to turn as it runs.</summary>
    protected virtual bool TurnsOnlyAfterItsShots => false;

    /// <param name="angle">Counter-clockwise from +z, where a yaw runs clockwise.</param>
    protected override void Fire(float angle) => createArrow(yaw: -angle);

    private void shootAt(SceneObject prey)
    {
        var way = prey.Position - Owner.Position;
        RecordShot(Utils.getAngle(way.X, way.Z) + Rng.Range(-aimError, aimError));
        Fire(m_angle);
        Owner.FaceAlong(way);
    }

    /// <summary>Between searches it keeps to the last target, however far that has gone.</summary>
    private SceneObject? findTarget()
    {
        if (Clock.Time - findCurrentTime >= findTargetTime)
        {
            findCurrentTime = Clock.Time;
            target = AIManager.Instance.NearestTarget(parentPlayer, Owner.Position, findDistance);
        }
        return target.OrNull();
    }
}
