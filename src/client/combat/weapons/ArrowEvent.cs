namespace Velmoro.Client;

/// <summary>A fighter's weapon: it aims, decides when to attack, shows what the hand holds and sends projectiles off.</summary>
public sealed partial class ArrowEvent : Component
{
    /// <summary>The body; its yaw is the aim.</summary>
    public SceneObject pp = null!;

    /// <summary>The mount of everything held. It lies flat, so its y axis points along the aim.</summary>
    public SceneObject arrowParent = null!;

    /// <summary>The aim arrow on the ground, which only the local hero has.</summary>
    public SceneObject? jiantou;

    public PlayerEvent m_playerEvent = null!;
    public SkillController m_skillController = null!;
    public HPController m_hpController = null!;
    public BodyController m_bodyCtrl = null!;

    public EArrowState state;
    public EAttackType attackType = EAttackType.eNormal;

    public int forwardCount = 1;
    public int backwardCount;
    public int forward1Count;
    public int forward2Count;
    public int upCount;
    public int downCount;

    /// <summary>Waves per volley.</summary>
    public int continueCount = 1;

    /// <summary>The skill that fires while the stick is held, if any.</summary>
    public ESkillType autoType;

    /// <summary>Seconds between automatic volleys as learned, before the attack-speed modifiers.</summary>
    public float updateTimeInit = 0.3f;

    public float updateTime;

    /// <summary>The flight path of new projectiles.</summary>
    public ESkillType trajectory;

    /// <summary>The size curve of new projectiles.</summary>
    public ESkillType scaleType;

    public bool m_bDragonATKDouble = true;

    /// <summary>Sets the weapon up on a newly made fighter. What skills have changed about its counts and kind is kept.</summary>
    public void check()
    {
        autoType = AgeManager.Instance.arenaType == EArenaType.eHot ? ESkillType.Barrage_AK47 : ESkillType.TYPE_END;
        updateTime = updateTimeInit;
        trajectory = scaleType = ESkillType.TYPE_END;

        m_hpController = Require<HPController>();
        m_playerEvent = Require<PlayerEvent>();
        m_skillController = Require<SkillController>();
        pp = Owner.Child("pp");
        m_bodyCtrl = pp.Require<BodyController>();

        MountChargeGlow();
        MountHand();
        updateArrow();
        if (m_playerEvent.IsSelf)
            jiantou = Owner.Find("jiantou");
    }

    public EAttackKind getAttackType() => WeaponTraits.AttackKind(handType);

    public void SetDragonAtkDouble(bool doubled) => m_bDragonATKDouble = doubled;

    public bool GetDragonAtkDouble() => m_bDragonATKDouble;

    protected override void WhenEnabled() => m_playerEvent = Require<PlayerEvent>();

    protected override void WhenStarted()
    {
        if (!m_playerEvent.IsSelf)
            return;
        ListenToAimStick();
        PointDarknessAhead();
    }

    protected override void WhenDisabled()
    {
        StopListeningToAimStick();

        // The charge routine ends with the fighter, and would leave the move stick dead for the next hero.
        if (_chargeHoldsMoveStick)
            HoldMoveStick(false);
    }

    private void PlaySound(string name, float volume = 0.5f) => AudioManager.Instance.playSound(name, Owner, volume);
}
