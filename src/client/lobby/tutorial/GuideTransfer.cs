namespace Velmoro.Client;

/// <summary>The door at the lesson's end, in which the hero vanishes.</summary>
public sealed class GuideTransfer : Component, ITriggerListener
{
    private bool isOver;

    public void WhenTriggerEntered(Collider other)
    {
        // An arrow that is still in the air must not end the lesson.
        if (isOver || GuideManager.Instance.guideStep != eGuideStep.StepSecond || other.Owner != GameValues.Instance.player)
            return;
        isOver = true;
        other.Owner.Destroy();
        GuideManager.Instance.shootOver();
    }
}
