namespace Velmoro.Client;

// Reacting to a hit, and being invulnerable ("wudi").
public sealed partial class PlayerEvent
{
    private const float hittedInterval = 0.3f;
    private const int KnockBackSteps = 7;
    private const float KnockBackPerRepel = 0.03f;
    private const float KnockBackInHotArena = 0.3f;
    private const int HeroProtectionMilliseconds = 5000;
    private const int MonsterProtectionMilliseconds = 3000;

    private static readonly string[] HitSounds = ["hitother1", "hitother2", "hitother3"];

    public bool canHitBack = true;

    /// <summary>True while a knock-back runs.</summary>
    public bool isHitted;

    /// <summary>The angles of the last hit reacted to; the body falls facing it.</summary>
    public Vector3 hittedAngle;

    /// <summary>The angles of the last damaging hit; the body slides along it.</summary>
    public Vector3 lastHittedAngle;

    private float hittedTime;
    private SceneObject? wudiObj;

    /// <summary>Flinches and is knocked back along the yaw of <paramref name="angle"/>.</summary>
    public void Hitted(Vector3 angle, float repel)
    {
        if (isHitted)
            return;
        hittedAngle = angle;
        float push = canHitBack ? repel * KnockBackPerRepel : 0;
        if (AgeManager.Instance.arenaType == EArenaType.eHot)
            push *= KnockBackInHotArena;
        StartRoutine(back(Heading(angle.Y) * push));
        play3DAnimation(Clips.Hit);
    }

    /// <summary>Limits how often something that stays in contact may hurt; a yes starts the next pause.</summary>
    public bool getCanHitted()
    {
        if (Clock.Time - hittedTime <= hittedInterval)
            return false;
        hittedTime = Clock.Time;
        return true;
    }

    /// <summary>The thud of a hit on this fighter, which carries further when the player dealt it.</summary>
    public void PlayHitSound(bool byLocalHero) =>
        AudioManager.Instance.playSound(Rng.Pick(HitSounds), Owner, byLocalHero ? 5 : 1);

    public void setLastHitAngle(Vector3 angle) => lastHittedAngle = angle;

    public void CritAnimation()
    {
        var mark = Owner.Attach("prefab/Animator/CritAnimate");
        mark.Name = "crit";
        mark.LocalEuler = new Vector3(90, 0, 0);
    }

    public bool getIsWudi() => wudiObj != null;

    public void createWudi()
    {
        if (m_bReliveFlag)
        {
            m_bodyctrl.AttachEffect("Effect/fuhuo");
            TipsManager.Instance.showTipOnce(LanguageManager.Text("tips_revive_success"));
        }
        wudiObj = m_bodyctrl.AttachEffect("Effect/wudi");
    }

    public void removeWudi() => wudiObj.OrNull()?.Destroy();

    /// <summary>Online, a fighter is invulnerable for a while after the server time of its spawn.</summary>
    public void updateWudi(long eTime)
    {
        checkMonsterStartAnimation(eTime);
        var net = TempNetData.Instance;
        int protection = isMonster ? MonsterProtectionMilliseconds : HeroProtectionMilliseconds;
        if (net.herosList is null || net.serverTime - eTime >= protection)
            removeWudi();
        else if (!getIsWudi())
            createWudi();
    }

    private IEnumerator<Wait> back(Vector3 offset)
    {
        isHitted = true;
        for (int stepsLeft = KnockBackSteps; stepsLeft > 0; stepsLeft--)
        {
            shove(offset * stepsLeft);
            yield return Wait.Seconds(StepSeconds);
        }
        isHitted = false;
    }
}
