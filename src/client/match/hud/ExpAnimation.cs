namespace Velmoro.Client;

/// <summary>Runs the progress bar beside it through several fills, as for a gain of more than one level.</summary>
public sealed class ExpAnimation : Component
{
    private const float SecondsPerStep = 0.05f, FillPerStep = 0.07f;

    /// <summary>Hidden while the bar moves.</summary>
    public Label label = null!;

    private int playNums;
    private float overflow;

    private ProgressBar mUIslider => Require<ProgressBar>();

    /// <param name="nums">The number of fills, of which the last stops at <paramref name="overflow"/>.</param>
    public void Play(int nums, float overflow)
    {
        label.Owner.SetActive(false);
        (playNums, this.overflow) = (nums, overflow);
        CancelCalls(OnSecondFunction);
        CallRepeating(0, SecondsPerStep, OnSecondFunction);
    }

    private void OnSecondFunction()
    {
        if (playNums <= 0)
            OverPlay();
        else if (mUIslider.Value < (playNums == 1 ? overflow : 1))
            mUIslider.Value += FillPerStep;
        else if (--playNums > 0)
            mUIslider.Value = 0;
    }

    private void OverPlay()
    {
        CancelCalls(OnSecondFunction);
        label.Owner.SetActive(true);
        mUIslider.Value = overflow;
    }
}
