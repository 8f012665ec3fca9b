/*
 * Breaks a volley down into waves, groups and single projectiles. createArrows1 and the automatic
 * loop call createArrows for each wave; it fires the groups, and createArrow works out each
 * member's place and yaw for createArrowOne to spawn and arm. Forward shots depend on the hand:
 * updateArrowPos must have filled shootAngleList for the projectiles in arrow, and shurikens and
 * javelins also need shootPosList, which the first wave captures.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// Volleys, their waves, and each projectile's place and set-up.
public sealed partial class ArrowEvent
{
    private const float SecondsBetweenWaves = 0.1f;

    /// <summary>Traps laid and not yet sprung, oldest first.</summary>
    public readonly List<SceneObject> m_trapList = [];

    /// <summary>Where this volley's shurikens or javelins start; later waves start there too.</summary>
    private readonly List<Vector3> shootPosList = [];

    private bool ThrowsFromMarks => handType is Change_Shuriken or Change_Javelin;

    /// <summary>Fires one wave. The first of a volley goes in every direction, the later ones only forward.</summary>
    public void createArrows(bool canContinue)
    {
        // Automatic fire comes through here for melee weapons too, where a wave is just an attempt
        // to strike.
        if (isMelee)
        {
            StrikeInMelee();
            return;
        }

        var (sound, volume) = WeaponTraits.FiringSound(m_playerEvent.getType());
        PlaySound(sound, volume);

        // A skill learned between two waves can leave the list shorter than the hand.
        if (ThrowsFromMarks && (canContinue || shootPosList.Count < arrow.Count))
            CaptureThrowingPoints();

        // Counted by what is held, not by forwardCount, because createArrow reads shootAngleList
        // and shootPosList by the same index.
        FireGroup(EArrowDirectionType.Forward, arrow.Count);
        if (!canContinue)
            return;
        FireGroup(EArrowDirectionType.Backward, backwardCount);
        FireGroup(EArrowDirectionType.Up, upCount);
        FireGroup(EArrowDirectionType.Down, downCount);
        FireGroup(EArrowDirectionType.ForwardUp, forward1Count);
        FireGroup(EArrowDirectionType.ForwardDown, forward2Count);
    }

    public void removeTrapList(SceneObject trap) => m_trapList.Remove(trap);

    public void clearTrapList()
    {
        foreach (var trap in m_trapList)
            trap.OrNull()?.Destroy();
    }

    private IEnumerator<Wait> createArrows1()
    {
        for (int wave = 0; wave < continueCount; wave++)
        {
            // A radial volley has a single wave, however high continueCount is; with other types,
            // 3 waves leave at about 0, 0.1 and 0.2 seconds.
            if (wave == 0 || m_playerEvent.getType() != Change_Radial)
                createArrows(canContinue: wave == 0);
            yield return Wait.Seconds(SecondsBetweenWaves);
        }
    }

    private void CaptureThrowingPoints()
    {
        shootPosList.Clear();
        // Shurikens start from the invisible marks and javelins from the held javelins themselves,
        // with the height replaced by playerY.
        foreach (var mark in handType == Change_Shuriken ? shootTransList : arrow)
            shootPosList.Add(mark.Position with { Y = PlayerEvent.playerY });
    }

    private void FireGroup(EArrowDirectionType direction, int count)
    {
        for (int i = 0; i < count; i++)
            createArrow(i, count, direction);
    }

    private void createArrow(int index, int count, EArrowDirectionType direction)
    {
        // The body faces +x at yaw 0, while ahead is +z in Beside, hence the 90 degrees.
        float aim = pp.Euler.Y + 90;
        float aside = Spread(count, index, 0.3f);
        // Strung along the world's z axis, so this row does not turn with the aim as Beside does.
        // Three members stand at 0.3, 0 and -0.3.
        var inColumn = Owner.Position + Vector3.UnitZ * aside;
        var (position, turn) = direction switch
        {
            EArrowDirectionType.Forward => (
                ThrowsFromMarks ? shootPosList[index] : Beside(Spread(count, index, 0.2f), 1), shootAngleList[index]),
            EArrowDirectionType.ForwardUp => (inColumn, -45),
            EArrowDirectionType.ForwardDown => (inColumn, 45),
            EArrowDirectionType.Backward => (inColumn, 180),
            EArrowDirectionType.Up => (Beside(-1, aside), -90),
            _ => (Beside(1, aside), 90),
        };
        createArrowOne(position, aim + turn);

        Vector3 Beside(float right, float ahead) =>
            Owner.Position + Vector3.Transform(new Vector3(right, 0, ahead), Angles.FromEuler(0, aim, 0));
    }

    private void createArrowOne(Vector3 position, float yaw)
    {
        var type = m_playerEvent.getType();
        var projectile = ArrowController.Spawn(m_playerEvent.arrowPath, position, yaw);
        var shot = projectile.Owner;
        shot.Find("leaf")?.SetActive(m_playerEvent.EffetBulletSkillID > 0);
        if (type == Change_Radial)
        {
            // The distance is cut to a whole number and kept at 1 or more: 4.7 gives 4, and 0.5
            // gives 1.
            SpikeRow.Shape(shot, Math.Max((int)m_playerEvent.distance, 1));
            shot.Translate(Vector3.UnitY * 0.6f);
            var row = SkillManager.Instance.GetSkillData(Change_Radial);
            shot.Add<AutoDestroy>().destroyTime = row?.value1 ?? SpikeRow.DefaultSeconds;
        }

        projectile.force = m_playerEvent.hitSpeed;
        projectile.distance = m_playerEvent.distance;
        // Worked out for each projectile, so later waves follow the hit points of their own
        // moment. With the skill, 25 of 100 left gives (200 - 25) / 100 = 1.75 times hit.
        projectile.hit = ProjectileDamage();
        projectile.setPlayer(Owner, isBaby: false);
        if (type == Change_Radial)
            shot.SetParent(GameValues.Instance.ArrowObjects);
        projectile.setArrowType(type);
        projectile.setState(EArrowControl.Move);
        if (type == Change_Trap)
            LayTrap(shot);
    }

    /// <summary>With the desperation skill, damage doubles as the hit points run out.</summary>
    private float ProjectileDamage() => m_skillController.Holds(Special_HPLessHitAdd)
        ? (2 * m_hpController.MaxHP - m_hpController.HP) * m_playerEvent.hit / m_hpController.MaxHP
        : m_playerEvent.hit;

    private void LayTrap(SceneObject trap)
    {
        m_trapList.Add(trap);
        trap.Get<ClipPlayer>("shoujia")?.Play("stand");
        // With a limit of 3, the fourth trap retires the first. Without skill data the comparison
        // with null is false, so nothing is retired.
        if (m_trapList.Count > SkillManager.Instance.GetSkillData(Change_Trap)?.value1)
        {
            // The oldest may already be destroyed, and then only its entry goes.
            m_trapList[0].OrNull()?.Require<ArrowController>().RetireTrap();
            m_trapList.RemoveAt(0);
        }
    }
}
