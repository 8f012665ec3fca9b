namespace Velmoro.Client;

/// <summary>A toast's life: it stands for a second and fades for another, and rises once a newer one pushes it.</summary>
public sealed class Tips1DestroyBehaviour : Component
{
    private const float StandSeconds = 1;
    private const float FastRise = 80;
    private const float SlowRise = 40;
    private const float FastRiseHeight = 40;

    private bool isFaded;
    private bool canMove;
    private Vector3 startPos;

    public void OnUpdatePos() => canMove = true;

    public void OnFadeOut()
    {
        if (isFaded)
            return;
        isFaded = true;

        // The template's fades end by calling OnFinish.
        Require<ClipPlayer>().Play(canMove ? "pushed" : "fade");
    }

    public void OnFinish()
    {
        TipsManager.Instance.Remove(this);
        Owner.Destroy();
    }

    protected override void WhenStarted()
    {
        startPos = Owner.LocalPosition;
        CallAfter(StandSeconds, OnFadeOut);
    }

    protected override void EveryFrame()
    {
        if (!canMove)
            return;
        float speed = Owner.LocalPosition.Y <= startPos.Y + FastRiseHeight ? FastRise : SlowRise;
        Owner.LocalPosition += new Vector3(0, speed * Clock.Delta, 0);
    }
}
