using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

/// <summary>
/// One projectile, or anything else that hurts by touch: a beam, a trap, a nail, a fire area, a melee weapon.
/// It lies flat, so its y axis points along its flight.
/// </summary>
public sealed partial class ArrowController : Component
{
    private const float GroundHeight = 0.5f;

    public EArrowControl state;

    /// <summary>Decides the flight, the contacts and the end.</summary>
    public ESkillType arrowType;

    /// <summary>The look of a pet's shot.</summary>
    public ESkillType arrowImageType;

    /// <summary>The shooter's projectile type when this was bound.</summary>
    public ESkillType arrowTypePrivate;

    /// <summary>The shooter's melee type when this was bound.</summary>
    public ESkillType meleeType;

    /// <summary>The speed, in units a second.</summary>
    public float force;

    /// <summary>The range.</summary>
    public float distance;

    /// <summary>The damage, before the target's defences.</summary>
    public float hit;

    public bool isCrit;
    public bool isMelee;
    public bool throughWall;
    public int reboundCount;
    public float critRate;
    public float vampireRatio;

    /// <summary>Whether a hit on a fighter may use this up.</summary>
    public bool m_destroy = true;

    /// <summary>Whether walls affect this.</summary>
    public bool m_wallDestroy = true;

    /// <summary>The flight path as learned.</summary>
    public ESkillType trajectory;

    /// <summary>The flight path in use, which differs where the learned one is "random".</summary>
    public ESkillType tempTrajectory;

    public ESkillType scaleType;

    /// <summary>The shooter, which may be gone before its projectiles are.</summary>
    public SceneObject? parentPlayer;

    private PlayerEvent m_playerEvent = null!;
    private ArrowEvent m_arrowEvent = null!;
    private SkillController m_skillCtrl = null!;
    private Vector3 scaleInit;
    private float angleYInit;
    private float _hitBeforeCrit;

    private bool IsLaser => arrowType is Change_LaserCannon or Change_BigLascon;

    private bool Orbits => tempTrajectory == Trajectory_Around;

    private float Yaw
    {
        get => Owner.Euler.Y;
        set => Owner.Euler = Owner.Euler with { Y = value };
    }

    /// <summary>Makes a projectile that lies flat in the arena and points along a heading.</summary>
    public static ArrowController Spawn(string path, Vector3 position, float yaw)
    {
        var projectile = Place(path, position);
        projectile.Euler = new Vector3(90, yaw, 0);
        return projectile.Require<ArrowController>();
    }

    public void setForce(float speed) => force = speed;

    public void setDistance(float range) => distance = range;

    public void setState(EArrowControl value) => state = value;

    /// <summary>Binds this to the fighter that made it. A pet's shot or a nail takes none of the fighter's weapon.</summary>
    public void setPlayer(SceneObject? shooter, bool isBaby)
    {
        parentPlayer = shooter;
        if (shooter == null)
            return;
        m_playerEvent = shooter.Require<PlayerEvent>();
        m_arrowEvent = shooter.Require<ArrowEvent>();
        m_skillCtrl = shooter.Require<SkillController>();
        scaleInit = Owner.LocalScale;
        if (!isBaby)
            TakeOverWeapon();

        angleYInit = Yaw;
        throughWall = m_playerEvent.arrowThroughWall;
        reboundCount = m_playerEvent.reboundCount;
        critRate = m_playerEvent.critRate;
        vampireRatio = m_playerEvent.vampireRatio;
        Owner.LocalScale *= m_playerEvent.arrowScale;
        index = 0;
        SetShadowHeight(GroundHeight);
    }

    /// <summary>Sets the type with its changes to size, speed and damage, and rolls for a critical hit.</summary>
    public void setArrowType(ESkillType type)
    {
        arrowType = type;
        RollCritical();
        switch (type)
        {
            case Change_LaserCannon or Change_BigLascon:
                ShapeBeam();
                break;
            case Change_Boomerang:
                force *= 0.5f;
                break;
            case Change_FireBall or Change_MonsterFireBall:
                hit *= 0.65f;
                break;
            case Change_BombCircle or Change_FireCracker:
                force *= 0.3f;
                break;
        }
        Spinner?.Play();
    }

    public void setTrajectory(ESkillType type)
    {
        trajectory = type;
        tempTrajectory = type == Trajectory_Random
            ? (ESkillType)Rng.Range((int)Trajectory_CurveSmall, (int)Trajectory_Random)
            : type;
        if (!Orbits || parentPlayer == null)
            return;

        Owner.SetParent(parentPlayer);
        Owner.Translate(Vector3.UnitY * (m_arrowEvent.getAttackType() == EAttackKind.Shuriken ? 1.9f : 1.1f));
        Yaw += 90;
    }

    private static SceneObject Place(string path, Vector3 position)
    {
        var made = ObjectPool.Spawn(path);
        made.SetParent(GameValues.Instance.ArrowObjects);
        made.Position = position;
        return made;
    }

    private ClipPlayer? Spinner => arrowType is Change_Sickle or Change_Shuriken or Change_Dumbbell or Change_Cross
        ? Owner.GetInChildren<ClipPlayer>()
        : null;

    private void TakeOverWeapon()
    {
        scaleType = m_arrowEvent.scaleType;
        meleeType = m_arrowEvent.meleeType;
        arrowType = arrowTypePrivate = m_playerEvent.getType();
        if (arrowType == ChangeTop_gift)
        {
            distance *= GiftRangeShare;
            LeaveInArena();
        }
        if (arrowType != Change_BombCircle)
            setTrajectory(m_arrowEvent.trajectory);
        if (arrowType == Change_Cross && SkillManager.Instance.GetSkillData(Change_Cross) is { } cross)
            stayTime = cross.value1;
    }

    private void RollCritical()
    {
        // A light saber rolls again for every thrust, and must start from its plain damage each time.
        if (isCrit)
            hit = _hitBeforeCrit;
        _hitBeforeCrit = hit;
        isCrit = Rng.Value < critRate;
        if (isCrit)
            hit *= FactorOf(Special_Crit) * FactorOf(New_Special_Crit);

        static float FactorOf(ESkillType skill) => SkillManager.Instance.GetSkillData(skill)?.value2 ?? 1;
    }

    private void LeaveInArena() => Owner.SetParent(GameValues.Instance.ArrowObjects);

    private void SetShadowHeight(float height)
    {
        if ((Owner.Find("shadow") ?? Owner.Find("arrow/shadow")) is { } shadow)
            shadow.Position = shadow.Position with { Y = height };
    }

    private void SwitchOffColliders()
    {
        foreach (var component in Owner.Components)
        {
            if (component is Collider collider)
                collider.Enabled = false;
        }
    }

    private void PlaySound(string name) => AudioManager.Instance.playSound(name, Owner, 0.5f);
}
