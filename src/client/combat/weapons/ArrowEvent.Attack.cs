/*
 * Decides when a fighter's weapon goes off and when it may go off again. The release of a tap or
 * charge enters at attackOther, which passes straight on to the strike or volley, except that a
 * thrown weapon waits for attackAnimationOver. Automatic fire runs in the updateCreateArrows loop
 * instead, and onNetAttack replays attacks without looking at state. While state is Disable,
 * neither the melee strike in attackOther nor the volley in attackAnimationOver goes through.
 */
namespace Velmoro.Client;

// When an attack goes off: taps, charges, automatic fire, replays, and the cooldown after them.
public sealed partial class ArrowEvent
{
    private const float AutomaticChargeSeconds = 0.75f;

    /// <summary>Seconds that a hold-to-charge weapon must be held.</summary>
    public float xuliTime = 0.5f;

    /// <summary>True once a hold-to-charge weapon is fully charged.</summary>
    public bool canAttack;

    private SceneObject? xuliObj;
    private SceneObject? m_xuli;
    private bool m_repeat = true;
    private Routine? _automaticFire;
    /// <summary>
    /// Remembers that a charge switched the move stick off, so WhenDisabled can switch it on again
    /// if the routine is cut short.
    /// </summary>
    private bool _chargeHoldsMoveStick;

    private bool FiresAutomatically => autoType != ESkillType.TYPE_END;

    private static bool IsConnectionBad => GameValues.Instance.OnNet && NetManager.Instance.isLessStrictNetBad();

    public void setXuliTime(float seconds) => xuliTime = seconds;

    public void playAttack() => m_playerEvent.play3DAnimation(WeaponTraits.AttackClip(getAttackType()));

    /// <summary>The end of an attack: fires the volley of tapped and thrown weapons and starts the cooldown.</summary>
    public void attackAnimationOver()
    {
        jiantouShow(false);
        if (IsConnectionBad || m_playerEvent.isDead || state == EArrowState.Disable)
            return;

        arrowParent.LocalPosition = Vector3.Zero;
        if (autoType == ESkillType.Barrage_Gatlin)
            RestoreMoveStickSpeed();
        // The automatic loop makes no projectiles for thrown weapons, so their volley has to leave
        // here; bow and knife volleys come from the loop and would double.
        if (FiresAutomatically && getAttackType() is not (EAttackKind.Bow or EAttackKind.Knife))
            FireVolleyWithPets();
        if (UserDataManager.Instance.m_bIsNewUser)
            GuideManager.Instance.missHand();

        if (FiresAutomatically)
        {
            if (!isMelee)
                m_playerEvent.babyShootOver();
            return;
        }
        if (!isMelee)
            FireVolleyWithPets();
        uploadNetAttack();
        StartTapCooldown();
    }

    /// <summary>Plays one attack of a fighter that no stick drives: a bot, a monster or a remote hero.</summary>
    public void onNetAttack()
    {
        if (!Owner.IsActive)
            return;
        if (m_playerEvent.isMonster)
            m_playerEvent.play3DAnimation("attack");
        if (getAttackType() != EAttackKind.Throw)
            playAttack();

        if (!isMelee)
        {
            StartRoutine(createArrows1());
            return;
        }
        // A new attack cuts the old swing short; with isUpdate still true, detailMelee would take
        // its default case and the replay would not show.
        if (meleeType is ESkillType.Melee_LightSaber or ESkillType.Melee_GoldenCudgel)
            EndSwing();
        detailMelee();
    }

    /// <summary>Records the local hero's attack on the server's clock, for the next up-move.</summary>
    public void uploadNetAttack()
    {
        if (!GameValues.Instance.OnNet || !m_playerEvent.IsSelf || UserDataManager.Instance.m_bIsNewUser)
            return;
        // Without a room clock the last recorded time stands.
        if (TempNetData.Instance.RoomClock is { } now)
            TempNetData.Instance.skillTime = now;
    }

    public void setEnable(bool enable)
    {
        // State changes even when there is no player yet or staticMiss is set; only the work on
        // the hand is skipped.
        state = enable ? EArrowState.Enable : EArrowState.Disable;
        if (m_playerEvent == null || m_playerEvent.staticMiss)
            return;
        // The rebuild makes new held objects, so hiding them for the cooldown has to come after
        // it.
        updateArrow();
        show(enable);
    }

    private void enable()
    {
        setEnable(true);
        if (!istouchEnd && meleeType != ESkillType.Melee_Sickle)
            jiantouShow(true);
    }

    private void StartTapCooldown()
    {
        // Charging weapons skip this cooldown. For the rest, Disable holds back further volleys
        // and strikes until hitInter has passed.
        if (attackType != EAttackType.eNormal)
            return;
        setEnable(false);
        CallAfter(m_playerEvent.hitInter, enable);
    }

    /// <summary>The release of a tap or a charge.</summary>
    private void attackOther()
    {
        m_playerEvent.arrowshow(false);
        if (!isMelee)
        {
            if (getAttackType() != EAttackKind.Throw)
                attackAnimationOver();
        }
        else if (!FiresAutomatically && state == EArrowState.Enable)
        {
            StrikeInMelee();
        }

        if (meleeType == ESkillType.Melee_LightSaber)
        {
            foreach (var saber in arrow)
                saber.Require<ArrowController>().setArrowType(ESkillType.Melee_LightSaber);
        }
        playAttack();
    }

    private void FireVolleyWithPets()
    {
        StartRoutine(createArrows1());
        m_playerEvent.babyShoot();
    }

    /// <summary>
    /// A new press throws the earlier charge away and starts from zero; canAttack stays false until
    /// the effect calls xuliOver.
    /// </summary>
    private void BeginHeldCharge()
    {
        canAttack = false;
        xuliObj.OrNull()?.Destroy();
        xuliObj = m_bodyCtrl.HandMask.Attach("prefab/xuli1");
        xuliObj.GetInChildren<XuliController>()!.setCallBackAndTime(xuliOver, xuliTime);
    }

    private void xuliOver() => canAttack = true;

    private void MountChargeGlow()
    {
        m_xuli.OrNull()?.Destroy();
        m_xuli = m_bodyCtrl.EffectMask.Attach("prefab/xuli");
        m_xuli.LocalPosition = new Vector3(2, 0, 0);
        m_xuli.LocalEuler = AlongTheAim;
        m_xuli.LocalScale = new Vector3(2, 8, 2);
        m_xuli.SetActive(false);
    }

    private IEnumerator<Wait> attackstartAuto()
    {
        setEnable(false);
        m_xuli.OrNull()?.SetActive(true);
        HoldMoveStick(true);
        yield return Wait.Seconds(AutomaticChargeSeconds);

        // Enabled first, because attackOther neither fires nor strikes while state is Disable.
        enable();
        m_xuli.OrNull()?.SetActive(false);
        attackOther();
        HoldMoveStick(false);
    }

    private void RestoreMoveStickSpeed() => m_playerEvent.moveStickSpeedRatio = 1;

    private void HoldMoveStick(bool held)
    {
        _chargeHoldsMoveStick = held;
        if (GameValues.Instance.moveJoy.OrNull()?.Get<Joystick>() is { } stick)
            stick.Enabled = !held;
    }

    /// <summary>A new press inside the interval revives the running loop, so tapping never fires faster than holding.</summary>
    private void gatlinStart()
    {
        m_repeat = true;
        // A loop that was never started or has ended is started anew; one still waiting just finds
        // m_repeat true again.
        if (_automaticFire is not { IsRunning: true })
            _automaticFire = StartRoutine(updateCreateArrows());
    }

    /// <summary>
    /// One round takes continueCount times SecondsBetweenWaves plus updateTime, so 3 waves and 0.3
    /// give 0.6 seconds between volleys. m_repeat is read only between rounds, so clearing it lets
    /// the current waves finish. Thrown weapons wait updateTime alone.
    /// </summary>
    private IEnumerator<Wait> updateCreateArrows()
    {
        while (m_repeat && !m_playerEvent.isDead)
        {
            playAttack();
            if (getAttackType() != EAttackKind.Throw)
            {
                for (int wave = 0; wave < continueCount; wave++)
                {
                    createArrows(canContinue: wave == 0);
                    yield return Wait.Seconds(SecondsBetweenWaves);
                }
            }
            uploadNetAttack();
            yield return Wait.Seconds(updateTime);
        }
    }
}
