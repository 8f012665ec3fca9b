/*
 * Death runs once per fighter, starting in playFellGround: the body falls, its shields, colliders
 * and pets are shut down, and timers and a routine carry on from there. The thud comes after 0.05
 * seconds and the fade starts at 0.5, with the slide running beside them. When the fade ends a
 * second later, onDeadFinish removes the fighter or, for the local hero, chooses between revival
 * and the end of the match.
 */
namespace Velmoro.Client;

// Falling, sliding and fading out.
public sealed partial class PlayerEvent
{
    private const float SecondsBeforeFade = 0.5f;
    private const float SecondsBeforeThud = 0.05f;
    private const float DeathFadeSeconds = 1;
    private const int SlideSteps = 36;
    private const int FastSlideSteps = 10;
    private const float SlidePerStep = 0.05f;

    private static readonly string[] DeathCries = ["dead1", "dead2", "dead3", "dead4", "dead5", "dead6"];

    private static bool IsTutorialEnding => GuideManager.Instance.guideStep == eGuideStep.StepFourth;

    public void playFellGround()
    {
        if (isDead)
            return;
        if (isMonster)
            PlayerEffect.Instance.monsterDead(Owner);
        // Set before the steps below, so that a second call returns at once and TryMove cannot
        // give the body speed again after stopFighting has zeroed it.
        isDead = true;

        showFall();
        stopFighting();
        if (IsSelf)
            stopLocalPlay();
        playSound(Rng.Pick(DeathCries));
        CallAfter(SecondsBeforeThud, playDeadSound);
        CallAfter(SecondsBeforeFade, dead);
        // The slide may differ from the way the body faces, because Hitted ignores hits during a
        // knock-back.
        StartRoutine(deadMove(Heading(lastHittedAngle.Y) * SlidePerStep));
        if (playerType == EPlayerType.eMonster)
            MonsterManager.Instance.monsterDead(Require<MonsterController>());
    }

    private void showFall()
    {
        pp.LocalEuler = new Vector3(0, hittedAngle.Y + 90, 0);
        if (!(IsSelf && IsTutorialEnding))
            play3DAnimation(DeadClip);
        if (ConditionManager.Instance.getSkinItemConfig(skinId) is { deathshow.Length: > 0 } skin)
            m_bodyctrl.AttachEffect(skin.deathshow);
        Owner.Child("yinying").SetActive(false);
    }

    private void stopFighting()
    {
        rigid_body.Velocity = Vector3.Zero;
        Require<BoxCollider>().Enabled = false;
        Owner.Require<BoxCollider>("box_eat").Enabled = false;
        rotateDun.SetActive(false);
        rotateSh.SetActive(false);
        m_arrowEvent.jiantouShow(false);
        if (arrowTypePrivate == ESkillType.Change_Trap)
            m_arrowEvent.clearTrapList();
        destroyPets();
    }

    private void stopLocalPlay()
    {
        string label = $"{AgeManager.Instance.arenaType}_{m_skillController.level}";
        AnalyticsUtils.m_builder.SendMessageByID(OnNet ? GAEventType.Online_DeadLevel : GAEventType.Offline_DeadLevel, label);
        if (OnNet && GameLogic.ModeManager.getModeLimited())
            GameLogic.UITimeController.startDeadTime();
        else if (OnNet && Mode is EModeType.e5V5Limited or EModeType.eQualifying)
            GameLogic.UITimeController.start5V5DeadTime();
        enableSticks(false);
    }

    /// <summary>
    /// The sticks belong to GameValues, not to the hero, so they stay off after a death until a
    /// call with true, such as the one in respawnOffline.
    /// </summary>
    public static void enableSticks(bool enabled)
    {
        var world = GameValues.Instance;
        foreach (var stick in (ReadOnlySpan<SceneObject?>)[world.moveJoy, world.arrowJoy])
        {
            if (stick != null)
                stick.Require<Joystick>().Enabled = enabled;
        }
    }

    private void playDeadSound() => playSound("fellground");

    private IEnumerator<Wait> deadMove(Vector3 offset)
    {
        for (int step = 0; step < SlideSteps; step++)
        {
            // Integer division keeps whole degrees, from 0 at step 0 to 87 at step 35, so the push
            // shrinks almost to nothing. The doubling ends at step 10: step 9 moves 2 * (1 - sin
            // 22°), about 1.25 offsets, and step 10 only 1 - sin 25°, about 0.58.
            int wholeDegrees = 90 * step / SlideSteps;
            float momentum = 1 - MathF.Sin(wholeDegrees * Angles.ToRadians);
            shove(offset * momentum * (step < FastSlideSteps ? 2 : 1));
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private void dead() => fade(pp, visible: false, DeathFadeSeconds).OnFinished = onDeadFinish;
}
