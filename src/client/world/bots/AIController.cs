namespace Velmoro.Client;

/// <summary>The brain of an offline bot: it shoots at the nearest fighter and wanders in short legs.</summary>
public sealed partial class AIController : Component
{
    private const float SetUpDelay = 0.2f;
    private const float EdgeMargin = 0.5f;

    /// <summary>The share of a turn that is made in a second, for each degree still to go.</summary>
    private const float TurnRate = 7f / 90;

    public EAIType aiType;

    /// <summary>Seconds between shots.</summary>
    public float updateTime = 1;

    /// <summary>The greatest aiming error, in degrees to either side.</summary>
    public float randomAngle;

    /// <summary>The least aiming error, as a share of the greatest.</summary>
    public float aimFloor;

    public float findDistance = 7;

    /// <summary>Seconds between searches.</summary>
    public float findUpdateTime;

    private PlayerEvent m_playerEvent = null!;
    private ArrowEvent m_arrowEvent = null!;
    private SkillController m_skillController = null!;

    private SceneObject? target;
    private float findCurrentTime;
    private float currentTime;
    private float _wantedYaw;
    private float _attackEndsAt;
    private PatrolLeg _leg;

    private static EArenaType Arena => AgeManager.Instance.arenaType;

    private bool isAttacking => Clock.Time < _attackEndsAt;

    public void check()
    {
        m_playerEvent = Require<PlayerEvent>();
        m_arrowEvent = Require<ArrowEvent>();
        m_skillController = Require<SkillController>();
        if (Arena == EArenaType.eHot)
            updateTime = m_arrowEvent.updateTime;
        if (Arena != EArenaType.eLow)
            skillList = [.. SkillManager.Instance.m_AISkillList];
    }

    protected override void WhenStarted()
    {
        // The test player's hero gets its brain after it has been checked.
        if (m_skillController == null)
            check();
        if (!GameValues.Instance.OnNet)
            CallAfter(SetUpDelay, setLevel);
    }

    protected override void EveryFrame()
    {
        if (UserDataManager.Instance.m_bIsNewUser || GameValues.Instance.player == null || m_playerEvent.isDead)
            return;
        if (findTarget() is { } prey)
        {
            shoot();
            _wantedYaw = Bodies.YawAlong(prey.Position - Owner.Position);
        }
        Turn();
        statePatrol();
        modifyPosition();
        if (m_playerEvent.IsSelf && SkillManager.Instance.SkillObject.IsActiveSelf)
            SkillManager.Instance.SkillFirstClick();
    }

    private SceneObject? findTarget()
    {
        if (Clock.Time - findCurrentTime >= findUpdateTime)
        {
            findCurrentTime = Clock.Time;
            target = AIManager.Instance.NearestTarget(Owner, Owner.Position, findDistance);
        }
        return target.OrNull();
    }

    private void shoot()
    {
        if (Clock.Time - currentTime <= updateTime)
            return;
        currentTime = Clock.Time;
        _attackEndsAt = Clock.Time + AttackSeconds();

        // A shot leaves along the body, so that is where the aiming error goes. It takes one random number, so that a
        // floor leaves every later draw of the match as it was.
        float error = Rng.Range(-randomAngle, randomAngle);
        error = MathF.CopySign(randomAngle * aimFloor + MathF.Abs(error) * (1 - aimFloor), error);
        m_playerEvent.pp.Rotate(new Vector3(0, error, 0));

        // A thrown weapon leaves the hand by itself, at the end of its clip.
        if (m_arrowEvent.getAttackType() == EAttackKind.Throw)
        {
            m_arrowEvent.playAttack();
            return;
        }
        m_arrowEvent.onNetAttack();
        m_arrowEvent.uploadNetAttack();
    }

    private float AttackSeconds() => m_playerEvent.char01?.Clips.Find("attack")?.Length ?? 0;

    /// <summary>Large turns are fast and small corrections slow, so a target that keeps moving is hard to hit.</summary>
    private void Turn()
    {
        float yaw = m_arrowEvent.getCurrentRotation().Y;
        float turn = Angles.Between(yaw, _wantedYaw);
        m_playerEvent.pp.LocalEuler = new Vector3(0, yaw + turn * MathF.Min(MathF.Abs(turn) * TurnRate * Clock.Delta, 1), 0);
    }

    /// <summary>It walks blindly: physics keeps it out of walls.</summary>
    private void statePatrol()
    {
        if (m_playerEvent.isJump)
            return;
        if (Clock.Time > _leg.EndsAt)
        {
            _leg = PatrolLeg.Draw();
            return;
        }

        bool walks = Clock.Time < _leg.RestsAt;
        m_playerEvent.setIsMoving(walks);
        if (walks)
            Owner.Translate(_leg.Velocity * Clock.Delta);

        var clips = WeaponClips.Of(m_arrowEvent.getAttackType());
        string clip = walks ? clips.Run : clips.Rest;
        if (!isAttacking && !m_playerEvent.isHitted && m_playerEvent.oldAni != clip)
            m_playerEvent.play3DAnimation(clip);
    }

    private void modifyPosition()
    {
        float limit = MapRandomer.Instance.mapSize / 2 - EdgeMargin;
        var at = Owner.Position;
        Owner.Position = new Vector3(Math.Clamp(at.X, -limit, limit), at.Y, Math.Clamp(at.Z, -limit, limit));
    }

    /// <summary>A straight walk with a short rest at its end.</summary>
    private readonly record struct PatrolLeg(Vector3 Velocity, float RestsAt, float EndsAt)
    {
        public static PatrolLeg Draw()
        {
            float shortest = Rng.Value;
            float endsAt = Clock.Time + Rng.Range(shortest, 2 * shortest);
            var direction = new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f));
            return new PatrolLeg(direction * Rng.Range(2f, 5f), endsAt - Rng.Range(0, 0.3f), endsAt);
        }
    }
}
