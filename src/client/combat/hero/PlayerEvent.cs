namespace Velmoro.Client;

/// <summary>The body of every fighter: the local hero, a bot, a remote hero, a tutorial dummy or a monster.</summary>
public sealed partial class PlayerEvent : Component
{
    /// <summary>The height at which every fighter's root stands.</summary>
    public const float playerY = 1;

    /// <summary>The local height of the body "pp", which puts its feet on the ground.</summary>
    public const float PPY = -0.49f;

    private const float SpawnProtectionSeconds = 3;

    public EPlayerType playerType;
    public int skinId = 1;
    public bool isDead;

    /// <summary>Set by the revive panel on a hero it has equipped itself, so that the skin's set-up is skipped.</summary>
    public bool isRelieve;

    /// <summary>Set by the creator when this hero comes from a revival.</summary>
    public bool m_bReliveFlag;

    /// <summary>True for an online monster.</summary>
    public bool isMonster;

    /// <summary>An online monster's entity id.</summary>
    public long eid = -1;

    public SceneObject pp = null!;
    public HPController m_hpController = null!;
    public ArrowEvent m_arrowEvent = null!;
    public SkillController m_skillController = null!;
    public BodyController m_bodyctrl = null!;

    private bool isInitSkinData;

    public bool IsSelf => playerType == EPlayerType.ePlayer;

    /// <summary>Whether this hero comes from a revival. Reading clears it.</summary>
    public bool ReliveFlag
    {
        get
        {
            bool revived = m_bReliveFlag;
            m_bReliveFlag = false;
            return revived;
        }
        set => m_bReliveFlag = value;
    }

    public RigidBody rigid_body => field ??= Require<RigidBody>();

    private static bool OnNet => GameValues.Instance.OnNet;

    private static EModeType Mode => GameLogic.Mode;

    /// <summary>Sets the body up, once its creator has attached "pp" and chosen the kind and the skin.</summary>
    public void check()
    {
        pp = Owner.Child("pp");
        char01 = pp.GetInChildren<ClipPlayer>();
        rotateDun = Owner.Child("rotateDun");
        rotateSh = Owner.Child("rotateSh");
        m_hpController = Require<HPController>();
        m_arrowEvent = Require<ArrowEvent>();
        m_skillController = Require<SkillController>();
        initBody();
        resetAttributes();
        isDead = false;

        if (OnNet || !IsSelf)
            return;
        if (!UserDataManager.Instance.m_bIsNewUser)
            createWudi();
        CallAfter(SpawnProtectionSeconds, removeWudi);
    }

    public void initBody() => m_bodyctrl = Owner.Require<BodyController>("pp");

    public void setName(string name) => Owner.Name = name;

    public bool getIsDead() => isDead;

    /// <summary>Sets both the maximum and the current hit points.</summary>
    public void setHP(float hp)
    {
        Require<HPController>().setMaxHP(hp);
        initHP(hp);
    }

    /// <summary>Sets the current hit points; creators call it before <see cref="check"/> too.</summary>
    public void initHP(float hp) => Require<HPController>().setHP(hp);

    public void SetBlueHp(float hp) => Require<HPController>().SetBlueHP(hp);

    /// <summary>Gives the skin's hit points and, offline, its skills. It resets the maximum, so it comes first.</summary>
    public void initSkinData()
    {
        if (isInitSkinData || m_skillController.m_skinSkillList.Count > 0)
            return;
        isInitSkinData = true;
        if (ConditionManager.Instance.getSkinItemConfig(skinId) is not { } skin)
            return;

        m_hpController.setMaxHP(skin.hp * HPController.PER_LINE_VALUE);
        if (OnNet)
            return;
        foreach (string id in skin.skillIds.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var skill = (ESkillType)int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
            if (!contains(skill))
                m_skillController.switchSkillType(skill, ELearnSkillType.eMonster, false);
        }
    }

    protected override void WhenStarted()
    {
        if (IsSelf)
        {
            listenToMoveStick();
            Owner.Child("yinying/own").SetActive(true);
            setPlayerScale(ScaleForLevel(LevelManager.Instance.currentLevel));
        }
        else if (OnNet)
        {
            // A remote hero goes where the server says, walls or not.
            Owner.Require<BoxCollider>("box_obstacle").IsTrigger = true;
        }

        play3DAnimation(m_arrowEvent.handType == ESkillType.Change_Crescent ? "stand4" : "stand1");
        createRunBubble();
        if (isRelieve)
            isRelieve = false;
        else if (playerType != EPlayerType.eEnemy)
            initSkinData();
    }

    protected override void EveryPhysicsStep()
    {
        if (isDead)
            return;
        drift();
        turnOrbits();
        if (isGrassPassDue())
            ProcessGrass();
    }

    protected override void WhenDisabled()
    {
        if (IsSelf)
            ignoreMoveStick();
    }

    private void createRunBubble() => m_bodyctrl.AttachEffect("Effect/smoke");

    private void playSound(string name) => AudioManager.Instance.playSound(name, Owner, 0.5f);
}
