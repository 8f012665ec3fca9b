namespace Velmoro.Client;

// The experience bar and the level label of the battle screen.
public sealed partial class LevelManager
{
    private const float BarStepSeconds = 0.05f;
    private const float ClimbPerStep = 0.01f;
    private const float RunOutPerStep = 0.005f;
    private const float SecondDigitWidth = 10;

    public ProgressBar ExpBar = null!;
    public Label LabelLevel = null!;

    private Sprite labelParent = null!;
    private Vector2 _oneDigitSize;

    /// <summary>The fill that the bar is moving toward.</summary>
    private float nextExp;

    public void onStart()
    {
        labelParent = LabelLevel.Owner.Parent!.Require<Sprite>();
        _oneDigitSize = labelParent.Size;
    }

    private void ShowLevel()
    {
        LabelLevel.Text = currentLevel < maxLevel ? $"LV {currentLevel}" : "MAX";
        labelParent.Size = _oneDigitSize + new Vector2(currentLevel >= 10 ? SecondDigitWidth : 0, 0);
    }

    private void SetBar(float fill)
    {
        CancelCalls(OnSecondFunction);
        ExpBar.Value = nextExp = fill;
    }

    /// <summary>Animations stack, so the bar moves faster the more gains are waiting to be shown.</summary>
    private void Play(float fill)
    {
        nextExp = fill;
        CallRepeating(0, BarStepSeconds, OnSecondFunction);
    }

    /// <summary>Climbs to the target. After a level-up the target lies behind, so the bar first runs full and empties.</summary>
    private void OnSecondFunction()
    {
        float fill = ExpBar.Value;
        if (fill > nextExp)
            ExpBar.Value = fill + RunOutPerStep >= 1 ? 0 : fill + RunOutPerStep;
        else if (fill + ClimbPerStep < nextExp)
            ExpBar.Value = fill + ClimbPerStep;
        else
            SetBar(nextExp);
    }
}
