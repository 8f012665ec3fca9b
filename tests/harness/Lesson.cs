using Velmoro.Client;

namespace Velmoro.Harness;

/// <summary>Takes a new player through the tutorial's lesson, with the keys and the mouse.</summary>
public sealed class Lesson(ScriptedPlayer player)
{
    /// <summary>The texts that stand on the stage.</summary>
    public static IReadOnlyList<string> Signs =>
        [.. GameValues.Instance.GuideUI.GetAllInChildren<TextRenderer>().Select(sign => sign.Text)];

    private static eGuideStep Step => GuideManager.Instance.guideStep;

    public void AwaitStart()
    {
        player.WaitUntil(() => Step == eGuideStep.StepFirst);
        player.Step();
    }

    public void EatTheGem()
    {
        WalkEastUntil(() => Step == eGuideStep.StepSecond);
        player.WaitFor("ArrowJoy");
    }

    public void ShootTheDummy()
    {
        player.ShootAt(new Vector3(3, 1, 0));
        player.WaitFor("GuideUI/door");
    }

    public void EnterTheDoor()
    {
        WalkIntoTheDoor();
        player.WaitUntil(() => Step == eGuideStep.StepThird);
    }

    /// <summary>Up to the moment the hero vanishes, before the lesson clears its stage.</summary>
    public void WalkIntoTheDoor() => WalkEastUntil(() => GameValues.Instance.player == null);

    public void PlayThrough()
    {
        AwaitStart();
        EatTheGem();
        ShootTheDummy();
        EnterTheDoor();
    }

    private void WalkEastUntil(Func<bool> arrived)
    {
        player.KeyDown(Key.D);
        player.WaitUntil(arrived);
        player.KeyUp(Key.D);
    }
}
