namespace Velmoro.Client;

// Which clip the body plays.
public sealed partial class PlayerEvent
{
    private const string DeadClip = "dead";
    private const float _crossFadeTime = 0.1f;
    private const float StandFadeSeconds = 0.2f;
    private const float SecondsBeforeIdle = 3;
    private const float AppearSeconds = 2.2f;
    private const int AppearWindowMilliseconds = 2250;

    public ClipPlayer? char01;

    /// <summary>The clip last asked for.</summary>
    public string oldAni = "stand1";

    public EJoyType joyType;

    private bool monsterAppearAnimation;
    private Routine? idleCycle;

    /// <summary>Stands in for the move stick of a fighter that has none: true when it is released.</summary>
    public bool Touched
    {
        set
        {
            if (IsSelf)
                return;
            isTouchEnd = value;
            checkAnimation();
        }
    }

    private WeaponClips Clips => WeaponClips.Of(m_arrowEvent.getAttackType());

    public ClipPlayer? getChar01() => char01;

    public void play3DAnimation(string ani)
    {
        idleCycle?.Stop();
        if (isDead && ani != DeadClip)
            return;
        oldAni = ani;

        if (ani is "knifeStand" or "javelinStand" or "ShurikenStand" or "GunStand")
        {
            idleCycle = StartRoutine(playStandAndIdleAnimation());
            return;
        }
        float length = crossFade(ani, _crossFadeTime);
        if (ani == "attack2")
            StartRoutine(playOldAnimationAfterAttack(length));
        else if (PlaysOnce(ani))
            StartRoutine(playOldAnimationAfter(length));
    }

    /// <summary>Takes the pose that the two sticks call for.</summary>
    public void checkAnimation()
    {
        joyType = (moving: !isTouchEnd, aiming: !m_arrowEvent.istouchEnd) switch
        {
            (true, true) => EJoyType.eMoveRotate,
            (true, false) => EJoyType.eOnlyMove,
            (false, true) => EJoyType.eOnlyRotate,
            _ => EJoyType.eNone,
        };
        play3DAnimation(Clips.For(joyType));
    }

    public void resetStandAnimation() => play3DAnimation(Clips.Rest);

    /// <summary>Turns a flat, drawn body that has an animator in place of clips.</summary>
    public void changePlayerState1(EDirectionState state) => pp.Get<ClipPlayer>()?.Play(state switch
    {
        EDirectionState.Up => "player_up",
        EDirectionState.Down => "player_down",
        EDirectionState.Left => "player_left",
        _ => "player_right",
    });

    public void monsterInit(SocketHeroData data)
    {
        isMonster = true;
        eid = data.entityId;
        hideHandWeapon();
    }

    public void hideHandWeapon() => m_arrowEvent.hideHandWeapon();

    private static bool PlaysOnce(string ani) => ani
        is "hit" or "knifeHit" or "GunHit"
        or "attack" or "attack3" or "knifeAttack" or "GunAttack" or "DartAttack"
        or "ShurikenAttack_a" or "ShurikenAttack_b" or "javelinAttack_a" or "javelinAttack_b";

    /// <summary>An online monster makes its entrance only when this client is there to see it spawn.</summary>
    private void checkMonsterStartAnimation(long eTime)
    {
        if (!isMonster || monsterAppearAnimation)
            return;
        monsterAppearAnimation = true;
        if (TempNetData.Instance.serverTime - eTime >= AppearWindowMilliseconds)
        {
            play3DAnimation("stand1");
            return;
        }
        play3DAnimation("appear");
        PlayerEffect.Instance.monsterAppear(Owner);
        StartRoutine(playStartAnimationAfterStand(AppearSeconds));
    }

    /// <summary>Fades to the clip that a request names, and answers its length; 0 when the body has none.</summary>
    private float crossFade(string request, float seconds)
    {
        if (clipFor(request) is not { } clip)
            return 0;
        char01!.CrossFade(clip.Name, seconds);
        return clip.Length;
    }

    /// <summary>The last clip whose name is part of the request, so that a body without "attack2" plays its "attack".</summary>
    private Clip? clipFor(string request)
    {
        var clips = char01?.Clips.Clips ?? [];
        for (int i = clips.Count - 1; i >= 0; i--)
        {
            if (request.Contains(clips[i].Name, StringComparison.Ordinal))
                return clips[i];
        }
        return null;
    }

    private bool isPlaying(string request) => clipFor(request) is { } clip && char01!.IsPlaying(clip.Name);

    private IEnumerator<Wait> playOldAnimationAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!isDead)
            checkAnimation();
    }

    /// <summary>A thrown weapon leaves the hand at the end of its clip.</summary>
    private IEnumerator<Wait> playOldAnimationAfterAttack(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (isDead)
            yield break;
        m_arrowEvent.attackAnimationOver();
        checkAnimation();
    }

    private IEnumerator<Wait> playStandAndIdleAnimation()
    {
        if (Clips is not { Stand: var stand, Idle: { } idle })
            yield break;
        while (true)
        {
            crossFade(stand, StandFadeSeconds);
            yield return Wait.Seconds(SecondsBeforeIdle);
            if (!isPlaying(stand))
                yield break;
            yield return Wait.Seconds(crossFade(idle, _crossFadeTime));
        }
    }

    private IEnumerator<Wait> playStartAnimationAfterStand(float playTime)
    {
        yield return Wait.Seconds(playTime);
        play3DAnimation("stand1");
    }
}
