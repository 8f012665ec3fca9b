namespace Velmoro.Client;

public enum eGuideStep { None, StepFirst, StepSecond, StepThird, StepFourth }

/// <summary>The tutorial of a new player.</summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    // TODO: the lesson.
    public eGuideStep guideStep;

    public bool beginGuide() => false;

    public bool wudi { get; set; }

    public void eatExp() { }

    public void guide3() { }

    public void missHand() { }

    public void addChooseSkillLabel() => GameValues.Instance.UIRoot.Child("label3").SetActive(true);

    public void removeChooseSkillLabel() => GameValues.Instance.UIRoot.Child("label3").SetActive(false);
}
