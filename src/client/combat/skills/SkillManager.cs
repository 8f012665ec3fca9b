namespace Velmoro.Client;

/// <summary>The shared skill tables, and the player's choice of a skill at every level-up.</summary>
public sealed partial class SkillManager : Singleton<SkillManager>
{
    /// <summary>What <see cref="skillShow"/> holds while there is nothing to pick.</summary>
    public const int NoOffer = -1;

    private const float OpeningSpinDelay = 0.3f;
    private const int ChosenAction = 2;
    private const int FirstPickGuideAction = 4;

    /// <summary>The ids of the three offers.</summary>
    public readonly int[] skillShow = [NoOffer, NoOffer, NoOffer];

    /// <summary>The skill panel, handed over at boot.</summary>
    public SceneObject SkillObject = null!;

    /// <summary>Choices still owed after the one on screen.</summary>
    public int skillCount;

    public bool isFirstChoose = true;

    private SlotMachine slotMachine = null!;

    public void onStart()
    {
        float y = -(GameConfigs.height / 2) + 50 + 50f * GameConfigs.width / 900;
        SkillObject.LocalPosition = new Vector3(0, y, SkillObject.LocalPosition.Z);
        slotMachine = SkillObject.Require<SlotMachine>("skill2/Panel/SlotMachine");
        BindOptions();
        reset();
        CloseLoginGifts();
    }

    /// <summary>Starts the player's choices over. An offline match opens with a free one.</summary>
    public void reset()
    {
        if (GameValues.Instance.m_skillController.OrNull() is not { } skills)
            return;
        skillCount = 0;
        skills.m_currentSkillList.Clear();
        resetSkillShow();
        if (GameValues.Instance.OnNet)
            return;
        CancelCalls(spin);
        CallAfter(OpeningSpinDelay, spin);
    }

    /// <summary>Closes the panel and forgets the choices still owed.</summary>
    public void clear()
    {
        EnemyManager.Instance.isShowingMachine = false;
        HidePanel();
        skillCount = 0;
        ReleaseOptions();
        resetSkillShow();
    }

    /// <summary>Asks the player for one choice: now, or after those that are open already.</summary>
    public void showSkill()
    {
        CloseLoginGifts();
        if (!IsPlayerAlive)
            HidePanel();
        else if (SkillObject.IsActiveSelf)
            skillCount++;
        else
            slotMachine.Spin();
    }

    /// <summary>Opens the match's first choice.</summary>
    public void spin()
    {
        if (UserDataManager.Instance.m_bIsNewUser)
            return;
        if (GuideManager.Instance.guideStep == eGuideStep.StepThird)
            ShowTutorialMask(true);
        slotMachine.Spin();
    }

    /// <summary>Gives the player the skill it chose, and opens the next choice if one is owed.</summary>
    public void switchSkillType(int id)
    {
        if (isFirstChoose)
        {
            GuideManager.Instance.removeChooseSkillLabel();
            GameValues.Instance.ShowJoysticks(true);
            isFirstChoose = false;
        }
        if (id == NoOffer)
            return;

        if (GetSkillData(id) is { } chosen)
            Grant(chosen.type);
        resetSkillShow();
        if (skillCount > 0)
        {
            skillCount--;
            slotMachine.Spin();
        }
    }

    /// <summary>Moves the tutorial on after a choice.</summary>
    public void GuideSkillClick()
    {
        var guide = GuideManager.Instance;
        if (guide.guideStep == eGuideStep.StepThird)
        {
            ShowTutorialMask(false);
            AIManager.Instance.StartAI();
            guide.guideStep = eGuideStep.StepFourth;
            PulvexUtils.reportNewUserGuide(FirstPickGuideAction, 0);
        }
        if (guide.guideStep == eGuideStep.StepFourth)
            LevelManager.Instance.guideCurrentLevel++;
    }

    internal static bool IsPlayerAlive => GameValues.Instance.m_playerEvent.OrNull() is { isDead: false };

    internal void HidePanel()
    {
        SkillObject.SetActive(false);
        GuideManager.Instance.removeChooseSkillLabel();
    }

    protected override void EveryFrame()
    {
        if (SkillObject != null && SkillObject.IsActiveSelf)
            CloseLoginGifts();
    }

    private static void ShowTutorialMask(bool shown)
    {
        GameValues.Instance.ShowJoysticks(!shown);
        GameValues.Instance.maskPanel.SetActive(shown);
    }

    private static void CloseLoginGifts()
    {
        if (UIManager.IsOpen(UIType.UI_SevenLoginActivity))
            UIManager.RemoveUI(UIType.UI_SevenLoginActivity);
    }

    private void Grant(ESkillType id)
    {
        TipsManager.Instance.showTips(id);
        // Online, a re-roll leaves the player a pick short of its level, so the match driver asks again.
        if (id.IsReroll() && !GameValues.Instance.OnNet)
            skillCount++;
        PulvexUtils.reportSkillOp((int)id, ChosenAction);
        GameValues.Instance.m_skillController!.switchSkillType(id, ELearnSkillType.eLevel);
    }
}
