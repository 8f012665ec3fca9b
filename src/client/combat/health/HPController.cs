/*
 * Keeps a fighter's hit points, maximum and shield in fields and passes them to the floating bar
 * each frame, so a change needs no drawing call of its own. CheckController runs check after
 * setting up the PlayerEvent and SkillController, which UpdateHP relies on. Damage, healing and
 * regeneration go through reduceHP, which clamps the result and calls UpdateHP to refresh
 * attributes and start the fall at zero.
 */
namespace Velmoro.Client;

/// <summary>A fighter's hit points and its blue shield, which is used up first.</summary>
public sealed class HPController : Component
{
    public const float MAXHPINIT = 125;

    /// <summary>The hit points in one cell of the bar.</summary>
    public const float PER_LINE_VALUE = 25;

    private const float GuideMaxHP = 75;
    private const float GuideHP = 25;
    private const float RegenerationPerStack = 2;
    private const float RegenerationSeconds = 0.4f;
    private const float BarScale = 0.8f;
    private const float DefaultBarHeight = 2.6f;
    private const float NoBar = -1;

    /// <summary>
    /// Doubles as the mark for no colour given yet, so passing this same red to setColor leaves the
    /// bar open to a later colour.
    /// </summary>
    private static readonly Color UnsetColor = new(1, 0, 0);
    private static readonly Color ShieldColor = new(0, 0, 1);

    public float MaxHP = MAXHPINIT;
    public float HP;
    public float currentBlueHP;

    /// <summary>Whether this fighter starts with the tutorial's few hit points.</summary>
    public bool isGuideHP;

    private PlayerEvent? m_playerEvent;
    private float replyperHP;
    private bool isReplyHP;
    private float barHeight = DefaultBarHeight;

    public Color hpColor { get; private set; } = UnsetColor;

    public void check()
    {
        m_playerEvent = Require<PlayerEvent>();
        barHeight = skin()?.bloodposition ?? DefaultBarHeight;
        HP = MaxHP = getHpMax();
        UpdateHP();
        // Comes after HP and MaxHP are filled from the skin, which would otherwise overwrite the
        // tutorial's 25 of 75.
        if (isGuideHP)
            setGuideHP();
    }

    /// <summary>
    /// The row counts cells: an hp of 4 gives 4 * 25 = 100. A missing row, or an hp below 1, gives
    /// 125.
    /// </summary>
    public float getHpMax() => skin() is { hp: >= 1 } row ? row.hp * PER_LINE_VALUE : MAXHPINIT;

    public float getHP() => HP;

    public float getMaxHP() => MaxHP;

    public void setHP(float value)
    {
        if (HP == value)
            return;
        HP = withinMaximum(value);
        UpdateHP();
    }

    public void SetBlueHP(float value) => currentBlueHP = withinMaximum(value);

    /// <summary>Hurts, or heals by a negative amount, and answers whether no hit points are left.</summary>
    public bool reduceHP(float amount)
    {
        // With a shield of 20, a hit of 30 loses 20 here and takes 10 hit points. A negative
        // amount clamps to 0, so healing leaves the shield alone.
        float absorbed = Math.Clamp(amount, 0, currentBlueHP);
        currentBlueHP -= absorbed;
        HP = withinMaximum(HP - (amount - absorbed));
        UpdateHP();
        return HP == 0;
    }

    public void addHP(float amount) => reduceHP(-amount);

    public void addMaxHP(float amount)
    {
        MaxHP += amount;
        HP += amount;
        UpdateHP();
    }

    /// <summary>
    /// Lowering the maximum trims HP to fit, while raising it leaves HP as it is; addMaxHP moves
    /// both.
    /// </summary>
    public void setMaxHP(float value)
    {
        if (MaxHP == value)
            return;
        MaxHP = value;
        HP = MathF.Min(HP, MaxHP);
        UpdateHP();
    }

    /// <summary>After a change, refreshes the attributes that depend on hit points and fells a fighter with none.</summary>
    public void UpdateHP()
    {
        // Before check has found the PlayerEvent, a change just stays in the fields.
        if (m_playerEvent == null)
            return;
        if (m_playerEvent.isCoward || m_playerEvent.lessHP > 0)
            m_playerEvent.m_skillController.updateBaseAttributes();
        if (HP == 0 && !GuideManager.Instance.wudi)
            m_playerEvent.playFellGround();
    }

    /// <summary>Colours the bar, unless it has been given a colour before.</summary>
    public void setColor(Color color)
    {
        if (hpColor == UnsetColor)
            hpColor = color;
    }

    /// <summary>Adds one stack of regeneration.</summary>
    public void HPReplySlow() => replyperHP += RegenerationPerStack;

    public void guideHP()
    {
        isGuideHP = true;
        setGuideHP();
    }

    public void setGuideHP()
    {
        (MaxHP, HP) = (GuideMaxHP, GuideHP);
        UpdateHP();
    }

    protected override void EveryFrame()
    {
        // The flag keeps regeneration to one routine at a time. It ends at full hit points, and a
        // later loss starts another here.
        if (!isReplyHP && replyperHP > 0 && HP < MaxHP)
            StartRoutine(replyHP());
        if (m_playerEvent != null)
            feedBar(m_playerEvent);
    }

    protected override void WhenDestroyed() => HpSliderManager.Instance.HideHpSlider(Owner);

    private static bool isConnectionPoor() =>
        GameValues.Instance.OnNet
        && (NetManager.Instance.isLessStrictNetBad() || NetManager.Instance.isWarningAverageQualityBad());

    private SkinItemConfig? skin() => ConditionManager.Instance.getSkinItemConfig(Require<PlayerEvent>().skinId);

    private float withinMaximum(float value) => MathF.Min(MathF.Max(value, 0), MaxHP);

    /// <summary>
    /// Each stack gives 2 hit points every 0.4 seconds, or 5 a second, with the wait before the
    /// first gain.
    /// </summary>
    private IEnumerator<Wait> replyHP()
    {
        isReplyHP = true;
        while (HP < MaxHP)
        {
            yield return Wait.Seconds(RegenerationSeconds);
            replayHP1();
        }
        isReplyHP = false;
    }

    private void replayHP1()
    {
        if (HP < MaxHP)
            addHP(replyperHP);
    }

    private void feedBar(PlayerEvent body)
    {
        var bars = HpSliderManager.Instance;
        float height = barHeight * body.ppScaleInit * body.playerCurrentScale;
        float shown = body.isDead ? NoBar : HP;
        // Must precede the shield and Wi-Fi calls, which do nothing until this one has made the
        // bar.
        bars.ShowHpSlider(Owner, PER_LINE_VALUE, MAXHPINIT, BarScale, shown, MaxHP, height, Owner.Name, hpColor);
        bars.ShowBlueHPSlide(Owner, currentBlueHP, ShieldColor);
        if (body.IsSelf)
            bars.ShowWifi(Owner, isConnectionPoor());
    }
}
