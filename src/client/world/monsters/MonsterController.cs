namespace Velmoro.Client;

/// <summary>Makes a fighter a monster. It leaves the player alone until the player hits it.</summary>
public sealed partial class MonsterController : Component
{
    private const float DamageTaken = 0.5f;

    /// <summary>How far its shots fly.</summary>
    private const float distance = 8;

    /// <summary>How near the player must be for a standing monster to shoot.</summary>
    private const float findDistance = 7;

    public EMonsterType type = EMonsterType.eStandShoot;
    public int exp;

    /// <summary>The chances that it drops a normal and a rare skill.</summary>
    public float normalPoint, unusualPoint;

    private PlayerEvent m_playerEvent = null!;
    private ArrowEvent m_arrowEvent = null!;
    private bool isAttacked;
    private float findCurrentTime;

    /// <summary>Seconds between shots.</summary>
    private float findUpdateTime = 1.5f;

    /// <summary>How near the player must come, and how far from home it goes.</summary>
    private float range = 6;

    private Vector3 startPosition;

    private static SceneObject? target => GameValues.Instance.player.OrNull();

    private SceneObject pp => m_playerEvent.pp;

    private float DistanceFromHome => Vector3.Distance(Owner.Position, startPosition);

    public void check()
    {
        m_playerEvent = Require<PlayerEvent>();
        m_arrowEvent = Require<ArrowEvent>();
    }

    public void setAttacked() => isAttacked = true;

    /// <summary>Makes the place where it stands its home.</summary>
    public void updateStartPosition() => startPosition = Owner.Position;

    public void setMonsterData(MonsterData row)
    {
        type = row.type;
        m_playerEvent.m_skillController.switchSkillType((ESkillType)row.skillType, ELearnSkillType.eLevel);
        m_playerEvent.m_skillController.switchSkillType(SkillOfShootType(row.shootType), ELearnSkillType.eLevel);

        (m_playerEvent.hit, m_playerEvent.hitSpeed) = (row.hit, row.arrowspeed);
        (m_playerEvent.hitted, m_playerEvent.distance) = (DamageTaken, distance);
        (findUpdateTime, range) = (row.shootTime, row.range);
        (exp, normalPoint, unusualPoint) = ((int)row.exp, row.normalPoint, row.unusualPoint);
        updateScale(row.scale);

        // A pursuer walks home in a straight line, so no wall may stop it.
        if (type == EMonsterType.ePursuit)
            Owner.Require<BoxCollider>("box_obstacle").Enabled = false;
        pp.LocalEuler = new Vector3(0, Rng.Range(0f, 360f), 0);
    }

    protected override void EveryFrame()
    {
        if (m_playerEvent.isDead)
            return;
        switch (type)
        {
            case EMonsterType.eStandShoot when isAttacked: StandAndShoot(); break;
            case EMonsterType.ePursuit when isAttacked: Pursue(); break;
            case EMonsterType.eRandomMove: Wander(); break;
        }
    }

    private static ESkillType SkillOfShootType(int shootType) => shootType switch
    {
        2 => ESkillType.Arrow_Forward1,
        3 => ESkillType.Arrow_Continue,
        4 => ESkillType.Trajectory_Around,
        _ => ESkillType.TYPE_END,
    };

    private void updateScale(float scale)
    {
        // Not lowered as it grows: the bodies stand on their origin, so lowering would sink their feet into the ground.
        pp.LocalScale = new Vector3(scale);
        m_playerEvent.playerCurrentScale = scale;
        m_arrowEvent.setScaleRatio(scale);
        Require<BoxCollider>().Size *= scale;
        Owner.Require<BoxCollider>("box_blankground").Size *= scale;
        Owner.Require<BoxCollider>("box_obstacle").Size *= scale;
        m_arrowEvent.updateArrow();
    }

    private void StandAndShoot()
    {
        if (target is not { } player)
            return;
        lookatPlayer(player);
        if (TakeTurnToShoot() && DistanceTo(player) < findDistance)
            shoot();
    }

    private float DistanceTo(SceneObject player) => Vector3.Distance(Owner.Position, player.Position);

    private void lookatPlayer(SceneObject player) => pp.FaceAlong(player.Position - Owner.Position);

    /// <summary>Whether the pause between shots is over; a yes starts the next.</summary>
    private bool TakeTurnToShoot()
    {
        if (Clock.Time - findCurrentTime <= findUpdateTime)
            return false;
        findCurrentTime = Clock.Time;
        return true;
    }

    private void shoot()
    {
        m_arrowEvent.onNetAttack();

        // The replay leaves a throw's clip out, and the end of that clip would throw a second time.
        if (m_arrowEvent.getAttackType() == EAttackKind.Throw)
            m_playerEvent.play3DAnimation("attack");
    }
}
