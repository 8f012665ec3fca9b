namespace Velmoro.Client;

// Walking. The keyboard drives the move stick, so the stick's events are the only way in.
public sealed partial class PlayerEvent
{
    public const float BaseMoveSpeed = 5;

    private const string MoveStick = "MoveJoy";
    private const float DeadZone = 0.15f;
    private const float SpeedKeptPerLevel = 0.985f;
    private const float SpeedKeptAtLevelUp = 0.98f;
    private const float FootstepSeconds = 0.3f;

    private static readonly string[] FootstepSounds = ["run1", "run2", "run3", "run4"];

    public float moveSpeed = BaseMoveSpeed;

    /// <summary>The share of <see cref="moveSpeed"/> at which the move stick walks the hero; the gatling lowers it as it fires.</summary>
    public float moveStickSpeedRatio = 1;

    /// <summary>The speed at level 1.</summary>
    public float moveSpeedBase = BaseMoveSpeed;

    public bool isMoving;

    /// <summary>True while the move stick is released.</summary>
    public bool isTouchEnd = true;

    /// <summary>The shield that guards this fighter while it stands still; the skill state makes it.</summary>
    public SceneObject? staticdun;

    private float joyX;
    private float joyY;
    private float lastX;
    private float lastY;
    private bool canPlayRunSound = true;

    /// <summary>How far from the middle of the map it may go along either axis.</summary>
    public float ArenaLimit => MapRandomer.Instance.mapSize * 0.5f - pp.LocalScale.X * 0.25f;

    public void On_JoystickMoveStart(JoystickMove move)
    {
        if (move.Name != MoveStick)
            return;
        isTouchEnd = false;
        if (!isDead)
            checkAnimation();
    }

    public void On_JoystickMove(JoystickMove move)
    {
        if (move.Name != MoveStick)
            return;

        // The stick may have been taken hold of before this hero was made.
        if (isTouchEnd)
            On_JoystickMoveStart(move);
        if (!TryMove(move))
            rigid_body.Velocity = Vector3.Zero;
    }

    public void On_JoystickMoveEnd(JoystickMove move)
    {
        if (move.Name != MoveStick)
            return;
        rigid_body.Velocity = Vector3.Zero;
        isTouchEnd = true;
        if (isDead)
            return;
        checkAnimation();
        setIsMoving(false);
    }

    /// <summary>Walks at full speed in the stick's direction; false when the hero cannot, or within the dead zone.</summary>
    public bool TryMove(JoystickMove move)
    {
        float deflection = move.Axes.Length();
        if (isDead || isJump || float.IsNaN(deflection) || deflection < DeadZone)
            return false;
        if (OnNet && NetManager.Instance.isLessStrictNetBad())
            return false;

        (joyX, joyY) = (move.Axes.X, move.Axes.Y);
        (lastX, lastY) = (joyX / deflection, joyY / deflection);
        playRunSound();
        Owner.LocalPosition = Owner.LocalPosition with { Y = playerY };
        rigid_body.Velocity = new Vector3(lastX, 0, lastY) * moveSpeed * moveStickSpeedRatio;
        modifyPosition();
        if (Mode is EModeType.eOneUnlimitedRoomNew or EModeType.eBattleRoyale && GameValues.Instance.player != null)
            MiniMapManager.Instance.UpdateMePositon(GameValues.Instance.player);

        setIsMoving(true);
        if (!OnNet)
            updateNailAndBubble();
        return true;
    }

    /// <summary>Keeps the fighter inside the map.</summary>
    public void modifyPosition()
    {
        float limit = ArenaLimit;
        var at = Owner.Position;
        if (MathF.Abs(at.X) > limit || MathF.Abs(at.Z) > limit)
            Owner.Position = new Vector3(Math.Clamp(at.X, -limit, limit), playerY, Math.Clamp(at.Z, -limit, limit));
    }

    public void setIsMoving(bool ismove)
    {
        if (isMoving == ismove)
            return;
        if (held(ESkillType.Special_StaticDefenceUp) is { } stillShield)
        {
            m_skillController.updateBaseAttributes();
            if (!ismove)
                hitted *= stillShield.value1;
            staticdun.OrNull()?.SetActive(!ismove);
        }
        show(ismove);
        isMoving = ismove;

        // A remote hero has no stick, so the server's word picks its clip.
        if (playerType == EPlayerType.eEnemy)
            Touched = !ismove;
    }

    /// <summary>Works the speed out afresh from the base speed and the level.</summary>
    public void updateSpeed()
    {
        moveSpeed = moveSpeedBase;
        for (int level = 1; level < m_skillController.level; level++)
            moveSpeed *= SpeedKeptPerLevel;
    }

    public void slowCurrentSpeed() => ChangeSpeed(SpeedKeptAtLevelUp);

    public void ChangeSpeed(float rate) => moveSpeed *= rate;

    public void playRunSound()
    {
        if (!canPlayRunSound)
            return;
        canPlayRunSound = false;
        playSound(Rng.Pick(FootstepSounds));
        CallAfter(FootstepSeconds, playRunSoundOver);
    }

    private void playRunSoundOver() => canPlayRunSound = true;

    private void listenToMoveStick()
    {
        Joystick.AimOrigin = Owner;
        Joystick.MoveStarted += On_JoystickMoveStart;
        Joystick.Moved += On_JoystickMove;
        Joystick.MoveEnded += On_JoystickMoveEnd;
    }

    private void ignoreMoveStick()
    {
        Joystick.MoveStarted -= On_JoystickMoveStart;
        Joystick.Moved -= On_JoystickMove;
        Joystick.MoveEnded -= On_JoystickMoveEnd;
    }

    /// <summary>A restless hero goes on the way it last walked when the stick is let go.</summary>
    private void drift()
    {
        if (IsSelf && !isMoving && contains(ESkillType.Special_ADHD))
            shove(new Vector3(lastX, 0, lastY) * Clock.Delta * moveSpeed);
    }

    private void shove(Vector3 offset)
    {
        Owner.Translate(offset);
        modifyPosition();
    }
}
