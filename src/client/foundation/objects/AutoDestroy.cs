namespace Velmoro.Client;

/// <summary>Removes its object after a time, which is read when it starts.</summary>
public sealed class AutoDestroy : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>Spends the last moment of that time fading.</summary>
    public bool fadeOut;
    public float destroyTime = 1;

    public void onFinish() => Owner.Destroy();

    protected override void WhenStarted()
    {
        if (!fadeOut)
        {
            Owner.DestroyAfter(destroyTime);
            return;
        }
        var fade = Owner.Add<TweenAlpha>();
        (fade.To, fade.Delay, fade.Duration, fade.OnFinished) = (0, destroyTime - FadeSeconds, FadeSeconds, onFinish);
    }
}
