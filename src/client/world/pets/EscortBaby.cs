namespace Velmoro.Client;

/// <summary>A pet that fires along its owner's aim whenever the owner fires, at most once a second.</summary>
public abstract class EscortBaby(float offsetX, float offsetZ) : FollowingBaby(offsetX, offsetZ)
{
    /// <summary>The yaw of the owner's body.</summary>
    protected float OwnersAim => m_playerEvent.pp.Euler.Y;

    protected virtual bool FacesItsShots => true;

    protected override void Tune(SkillData row) => (distance, hit, scale) = (row.value1, row.value2, row.value3);

    protected override void Attack()
    {
        setAutoShoot();
        if (autoShooter)
            shoot();
    }

    protected override void JoinShot() => shoot();

    protected override void Fire(float angle) => createArrow(yaw: angle + 90);

    private void shoot()
    {
        if (!IsLoaded)
            return;
        rotateCurrentTime = shootCurrentTime = Clock.Time;
        RecordShot(OwnersAim);
        Fire(m_angle);
        if (FacesItsShots)
            changeSprite(m_angle - 90);
    }
}
