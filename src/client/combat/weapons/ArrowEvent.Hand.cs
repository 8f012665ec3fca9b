using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// What the hand shows, and where.
public sealed partial class ArrowEvent
{
    private const int SmallestFan = 3;
    private const float HandReach = 0.8f;

    /// <summary>The held projectiles or melee weapons. A forward wave fires one projectile for each.</summary>
    public readonly List<SceneObject> arrow = [];

    /// <summary>The weapon shown in the hand, which decides the attack kind.</summary>
    public ESkillType handType;

    public string handPath = WeaponTraits.HandPath(TYPE_END);
    public float scaleRatio = 1;

    /// <summary>Invisible marks on the body, from which shurikens are thrown.</summary>
    private readonly List<SceneObject> shootTransList = [];

    /// <summary>How far each held projectile is fanned out from the aim, in degrees.</summary>
    private readonly List<float> shootAngleList = [];

    private SceneObject? _bow;

    /// <summary>Lays something flat on a body that faces +x, with its y axis pointing forward.</summary>
    private static Vector3 AlongTheAim => new(90, 90, 0);

    public void setScaleRatio(float heroScale) => scaleRatio = heroScale;

    public void hideHandWeapon() => _bow.OrNull()?.SetActive(false);

    /// <summary>Chooses what the hand holds. The gift box, once learned, is held whatever comes after it.</summary>
    public void changHandArrow(ESkillType type)
    {
        handType = m_skillController.Holds(ChangeTop_gift) ? ChangeTop_gift : type;
        handPath = WeaponTraits.HandPath(handType);
    }

    public void changeArrow()
    {
        changHandArrow(handType);
        updateArrow();
        m_playerEvent.checkAnimation();
    }

    /// <summary>Rebuilds the hand from the current weapon and counts.</summary>
    public void updateArrow()
    {
        checkHandWeapon();
        DestroyAll(arrow);
        DestroyAll(shootTransList);
        if (isMelee)
        {
            changeMelee();
            return;
        }

        while (arrow.Count < forwardCount)
            HoldProjectile();
        if (handType == Change_Crescent)
            m_playerEvent.checkAnimation();
        updateArrowPos();
    }

    private static void DestroyAll(List<SceneObject> objects)
    {
        foreach (var each in objects)
            each.Destroy();
        objects.Clear();
    }

    /// <summary>A member's offset in a row or fan that is centred on zero; the first is on the plus side.</summary>
    private static float Spread(int count, int index, float spacing) => ((count - 1) * 0.5f - index) * spacing;

    /// <summary>Fans tighten as they grow: each member takes one degree off the gap.</summary>
    private static float FanAngle(int count, int index, float widestGap) => Spread(count, index, widestGap - count);

    private static void Pose(SceneObject held, Vector3 position, float turn)
    {
        held.LocalPosition = position;
        held.LocalEuler = new Vector3(0, 0, turn);
    }

    private void MountHand()
    {
        _bow.OrNull()?.Destroy();
        _bow = m_bodyCtrl.HandMask.Attach("player/zhuangbei/char_gong");

        arrowParent = Owner.Find("yinying/arrow") ?? arrowParent;
        arrowParent.SetParent(m_bodyCtrl.HandMask);
        arrowParent.LocalEuler = AlongTheAim;
        arrowParent.LocalPosition = Vector3.Zero;
        scaleRatio = 1;
    }

    private void checkHandWeapon() => _bow.OrNull()?.SetActive(!isMelee && WeaponTraits.NeedsBow(handType));

    private void HoldProjectile()
    {
        var held = arrowParent.Attach(handPath);
        held.Name = "arrow";
        arrow.Add(held);
        if (handType == Change_Shuriken)
            shootTransList.Add(new SceneObject("arrow", m_bodyCtrl.EffectMask));

        held.SetActive(m_playerEvent.getType() != Change_Radial);
        if (m_playerEvent.getType() == Change_Trap)
            held.Get<ClipPlayer>("shoujia")?.Play("attack");
        HideInGrass(held);
    }

    private void HideInGrass(SceneObject held)
    {
        if (m_playerEvent.isGrass && !m_playerEvent.IsSelf)
            PlayerEvent.SetRenderEnabled(held, false);
    }

    /// <summary>Empties the hand during the cooldown, where what it holds is the next projectile.</summary>
    private void show(bool loaded)
    {
        if (loaded || isMelee || !WeaponTraits.LeavesHand(handType))
            return;
        foreach (var held in arrow)
            held.SetActive(false);
    }

    private void updateArrowPos()
    {
        const float PullBack = -0.3f;
        bool isShuriken = handType == Change_Shuriken;
        float spacing = isShuriken ? 0.2f : 0.3f;

        for (int i = 0; i < shootTransList.Count; i++)
            LayOut(shootTransList, i, Vector3.UnitZ * spacing, PullBack);

        shootAngleList.Clear();
        for (int i = 0; i < arrow.Count; i++)
        {
            shootAngleList.Add(LayOut(arrow, i, Vector3.UnitX * spacing, handType == Change_Javelin ? 0.4f : PullBack));

            // The mount already grows with the body, so on a large hero the figure is drawn back into the grip.
            foreach (var figure in arrow[i].Children)
                figure.LocalPosition -= Vector3.UnitY * (HandReach * (scaleRatio - 1));
        }
    }

    /// <summary>Places one or two side by side and more in a fan; answers the member's fan angle.</summary>
    private float LayOut(List<SceneObject> group, int index, Vector3 rowStep, float start)
    {
        bool fans = group.Count >= SmallestFan;
        float turn = fans ? FanAngle(group.Count, index, widestGap: 18) : 0;
        var aside = fans ? Vector3.Zero : rowStep * Spread(group.Count, index, scaleRatio);
        Pose(group[index], aside + Vector3.UnitY * start, turn);
        group[index].Translate(Vector3.UnitY * (HandReach * scaleRatio));
        return turn;
    }
}
