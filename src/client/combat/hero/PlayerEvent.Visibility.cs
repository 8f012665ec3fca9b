namespace Velmoro.Client;

// Being hidden by grass or a dark room, and fading out by stealth.
public sealed partial class PlayerEvent
{
    private const float StealthFadeSeconds = 0.5f;

    /// <summary>Whether this fighter fades out while it stands still.</summary>
    public bool staticMiss;

    public bool isVisiable = true;

    private bool isArrowMoving;

    /// <summary>Switches everything that draws, on an object and below it.</summary>
    public static void SetRenderEnabled(SceneObject root, bool enable)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = enable;
    }

    public void Clear() => isVisiable = true;

    public void SetBodyVisible(bool visible)
    {
        if (isVisiable == visible)
            return;
        isVisiable = visible;
        setBodyShown(visible);
    }

    public void ShowBody()
    {
        Log.Info($"ShowBody::::::{Owner.Name}");
        setBodyShown(true);
    }

    public void HideBody()
    {
        Log.Info($"HideBody::::::{Owner.Name}");
        setBodyShown(false);
    }

    public void ShowHp() => HpSliderManager.Instance.ShowHp(Owner);

    public void HideHp() => HpSliderManager.Instance.HideHp(Owner);

    /// <summary>A stealthy fighter fades in as it starts to move, and out as it stops unless it is aiming.</summary>
    public void show(bool isshow)
    {
        if (staticMiss && isshow != isMoving && (isshow || !isArrowMoving))
            fadeByStealth(isshow);
    }

    /// <summary>A stealthy fighter fades in as it starts to aim, and out as it attacks unless it is moving.</summary>
    public void arrowshow(bool isarrowshow)
    {
        if (!staticMiss || isarrowshow == isArrowMoving)
            return;
        isArrowMoving = isarrowshow;
        if (isarrowshow || !isMoving)
            fadeByStealth(isarrowshow);
    }

    private static void tweenAlpha(SceneObject target, bool isshow)
    {
        target.Get<TweenAlpha>()?.Destroy();
        fade(target, isshow, StealthFadeSeconds);
    }

    private static TweenAlpha fade(SceneObject target, bool visible, float seconds)
    {
        var tween = target.Add<TweenAlpha>();
        (tween.From, tween.To, tween.Duration) = (visible ? 0 : 1, visible ? 1 : 0, seconds);
        tween.PlayForward();
        return tween;
    }

    private void setBodyShown(bool shown)
    {
        SetRenderEnabled(pp, shown);
        if (!shown)
        {
            HideHp();
            return;
        }

        // One that walks out of the grass must not glide along in its standing pose.
        if (!IsSelf && isMoving)
            checkAnimation();
        else if (!IsSelf)
            play3DAnimation("stand1");
        ShowHp();
    }

    private void fadeByStealth(bool visible)
    {
        foreach (var sprite in Owner.GetAllInChildren<SpriteRenderer>())
            tweenAlpha(sprite.Owner, visible);
        tweenAlpha(pp.Child("name"), visible);
    }
}
