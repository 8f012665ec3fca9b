/*
 * Turns stick input into the hero's aim. A press prepares the attack, each move records the axes
 * and turns the body, the aim arrow and the darkness, and the release ends what the press began
 * and fires the attacks that wait for it. Joystick and KeyboardController feed the same three
 * handlers, from ListenToAimStick until StopListeningToAimStick. Callers without a stick use
 * changeArrowAngle, which records no axes, or setRotation, which leaves lastAngle alone.
 */
namespace Velmoro.Client;

// The aim stick, and turning the body without it.
public sealed partial class ArrowEvent
{
    private const string AimStickName = "ArrowJoy";
    private const float BowDrawDepth = 0.05f;

    /// <summary>True while the aim stick is released.</summary>
    public bool istouchEnd = true;

    public float lastAngle;
    public float lastX;
    public float lastZ;

    /// <summary>Aims along stick axes without firing.</summary>
    public void changeArrowAngle(float moveX, float moveY)
    {
        // Zero axes still go through TurnBody; only the aim arrow keeps its old angle.
        TurnBody(moveX, moveY);
        if (moveX != 0 || moveY != 0)
            TurnAimArrow();
    }

    public Vector3 getCurrentRotation() => pp.LocalEuler;

    public Vector2 getLastMove() => new(lastX, lastZ);

    /// <summary>Aims by the body's Euler angles; the third gives the direction that is reported.</summary>
    public void setRotation(Vector3 degrees)
    {
        // A Z of 0 degrees reports (0, 1) and 90 reports (-1, 0), whatever the X and Y angles are.
        var (sin, cos) = MathF.SinCos(degrees.Z * Angles.ToRadians);
        RecordAim(new Vector2(-sin, cos));
        pp.LocalEuler = degrees;
        if (isMelee)
            return;
        if (FiresAutomatically)
            m_playerEvent.babyShootOver();
        else
            m_playerEvent.babyShoot();
    }

    public void jiantouShow(bool show) => jiantou.OrNull()?.SetActive(show && !m_playerEvent.isDead);

    public void changeSightGlass()
    {
        if (!m_playerEvent.IsSelf || jiantou == null)
            return;
        if (jiantou.GetInChildren<SpriteRenderer>(includeInactive: true) is { } sprite)
            sprite.Picture = Resources.Require<Picture>("player/gong/sightglass");
        jiantou.LocalScale = new Vector3(1.5f);
    }

    private void ListenToAimStick()
    {
        Joystick.MoveStarted += On_JoystickMoveStart;
        Joystick.Moved += On_JoystickMove;
        Joystick.MoveEnded += On_JoystickMoveEnd;
        KeyboardController.On_JoystickMoveStart += On_JoystickMoveStart;
        KeyboardController.On_JoystickMove += On_JoystickMove;
        KeyboardController.On_JoystickMoveEnd += On_JoystickMoveEnd;
    }

    /// <summary>
    /// Mirrors ListenToAimStick pair for pair; a handler left subscribed would keep running, and
    /// keep this object reachable, after this returns.
    /// </summary>
    private void StopListeningToAimStick()
    {
        Joystick.MoveStarted -= On_JoystickMoveStart;
        Joystick.Moved -= On_JoystickMove;
        Joystick.MoveEnded -= On_JoystickMoveEnd;
        KeyboardController.On_JoystickMoveStart -= On_JoystickMoveStart;
        KeyboardController.On_JoystickMove -= On_JoystickMove;
        KeyboardController.On_JoystickMoveEnd -= On_JoystickMoveEnd;
    }

    private void On_JoystickMoveStart(JoystickMove move)
    {
        if (move.Name != AimStickName || IsConnectionBad)
            return;
        // A refused press leaves istouchEnd true, although the moves that follow it still turn the
        // hero.
        if (attackType == EAttackType.eXuliAuto && state == EArrowState.Disable)
            return;
        if (attackType == EAttackType.eXuliActive)
            BeginHeldCharge();

        istouchEnd = false;
        m_playerEvent.checkAnimation();
        if (meleeType == ESkillType.TYPE_END)
        {
            jiantouShow(true);
            PlaySound("lagong", 0.2f);
        }
        m_playerEvent.arrowshow(true);

        if (state == EArrowState.Enable && FiresAutomatically)
        {
            // The indexer throws if the table has no Barrage_Gatlin row. The ratio holds until the
            // release calls RestoreMoveStickSpeed.
            if (autoType == ESkillType.Barrage_Gatlin)
                m_playerEvent.moveStickSpeedRatio = SkillManager.Instance.m_SkillList[ESkillType.Barrage_Gatlin].value2;
            // Applies the press's own axes first, so that the body and the recorded aim are
            // current when gatlinStart runs.
            On_JoystickMove(move);
            gatlinStart();
            m_playerEvent.babyShoot();
        }
    }

    private void On_JoystickMove(JoystickMove move)
    {
        if (move.Name != AimStickName)
            return;
        var axes = KeyboardController.GetAutoArrowOffset(move.Axes);
        RecordAim(axes);
        TurnBody(axes.X, axes.Y);
        // The draw grows with the square of the stick's length: a length of 1 pulls the bow back
        // 0.05, a length of 0.5 only 0.0125.
        if (getAttackType() == EAttackKind.Bow)
            arrowParent.LocalPosition = new Vector3(-BowDrawDepth * axes.LengthSquared(), 0, 0);
        TurnAimArrow();
        TurnDarkness();
    }

    private void On_JoystickMoveEnd(JoystickMove move)
    {
        if (move.Name != AimStickName)
            return;
        jiantouShow(false);
        istouchEnd = true;

        // A skill may have changed the attack type since the press, so whatever the press began is ended here. The end of
        // a volley gives the hero its speed back only for a thrown weapon, so the gatling's hold on it ends here too.
        m_repeat = false;
        RestoreMoveStickSpeed();
        xuliObj.OrNull()?.Destroy();

        // The order matters: eXuliActive without canAttack must be caught before the plain
        // eXuliActive label. The FiresAutomatically condition belongs to eNormal alone, so a held
        // charge attacks regardless of it, while an automatic eNormal does nothing more here.
        switch (attackType)
        {
            case EAttackType.eXuliAuto when state == EArrowState.Enable:
                StartRoutine(attackstartAuto());
                break;
            case EAttackType.eXuliActive when !canAttack:
                m_playerEvent.checkAnimation();
                break;
            case EAttackType.eXuliActive:
            case EAttackType.eNormal when !FiresAutomatically:
                attackOther();
                break;
        }
    }

    private void RecordAim(Vector2 axes)
    {
        (lastX, lastZ) = (axes.X, axes.Y);
        (TempNetData.Instance.moveX, TempNetData.Instance.moveY) = (axes.X, axes.Y);
    }

    private void TurnBody(float x, float y)
    {
        lastAngle = Utils.getAngle(x, y);
        // An aim of 30 degrees gives a yaw of -120; PointDarknessAhead undoes this, as 120 - 90 is
        // 30 again.
        pp.LocalEuler = new Vector3(0, -lastAngle - 90, 0);
    }

    /// <summary>The aim arrow lies flat and turns with the aim alone; nothing else of its rotation is carried over.</summary>
    private void TurnAimArrow()
    {
        if (jiantou != null)
            jiantou.LocalEuler = new Vector3(90, 0, lastAngle);
    }

    private void PointDarknessAhead() =>
        GameValues.Instance.screenshadow1.OrNull()?.LocalEuler = new Vector3(0, 0, -pp.LocalEuler.Y - 90);

    /// <summary>Where the arena is dark, the cone of light trails after the aim.</summary>
    private void TurnDarkness()
    {
        const float Easing = 0.3f;
        var darkness = GameValues.Instance.screenshadow1;
        bool isDark = AgeManager.Instance.arenaType == EArenaType.eDark || GameLogic.Mode == EModeType.eBattleRoyale;
        if (!isDark || darkness == null)
            return;
        // Runs per move event, not per frame: each one closes 30% of the gap, so 100 degrees left
        // become 70, then 49, while X and Y decay towards 0.
        var angles = darkness.LocalEuler;
        darkness.LocalEuler = new Vector3(
            angles.X * (1 - Easing), angles.Y * (1 - Easing), angles.Z + Easing * Angles.Between(angles.Z, lastAngle));
    }
}
