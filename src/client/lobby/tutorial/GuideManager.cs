namespace Velmoro.Client;

/// <summary>How far the tutorial has come. It is never saved.</summary>
public enum eGuideStep
{
    None,

    /// <summary>The lesson: eating the gem.</summary>
    StepFirst,

    /// <summary>The lesson: shooting the dummy, then the door.</summary>
    StepSecond,

    /// <summary>The guided match, before its first skill is picked.</summary>
    StepThird,

    /// <summary>The rest of the guided match, until its result panel is left.</summary>
    StepFourth,
}

/// <summary>The tutorial of a new player: a short lesson on a stage of its own, then a guided first match.</summary>
public sealed partial class GuideManager : Singleton<GuideManager>
{
    private const float PauseAfterEating = 0.8f, PauseAfterDoor = 1.5f;
    private const int AteAction = 1, ShotAction = 2, LessonOverAction = 3;

    public eGuideStep guideStep
    {
        get;
        set
        {
            field = value;
            if (value == eGuideStep.None)
                wudi = false;
        }
    }

    /// <summary>Nobody dies, from the guided match's last level to the tutorial's end.</summary>
    public bool wudi { get; set; }

    private static GameValues World => GameValues.Instance;

    /// <summary>Starts the lesson for a new account; false for any other.</summary>
    public bool beginGuide()
    {
        if (!UserDataManager.Instance.m_bIsNewUser)
            return false;
        UIManager.RemoveUI(UIType.UI_SevenLoginActivity);
        World.OnNet = false;
        World.GameUI.SetActive(false);
        World.GuideUI.SetActive(true);
        World.UIRoot.SetActive(false);
        guide1();
        return true;
    }

    /// <summary>The gem was eaten.</summary>
    public void eatExp()
    {
        PulvexUtils.reportNewUserGuide(AteAction);
        guideStep = eGuideStep.StepSecond;
        TickPrompt();
        missHand();
        CallAfter(PauseAfterEating, guide2);
    }

    /// <summary>The dummy has fallen: the door opens.</summary>
    public void guide3()
    {
        PulvexUtils.reportNewUserGuide(ShotAction);
        OfferOnly(World.moveJoy);
        World.guideTransfer.SetActive(true);
        World.guidWall.OrNull()?.SetActive(false);
        Show(WalkToDoor);
    }

    /// <summary>The hero has gone through the door.</summary>
    public void shootOver()
    {
        TickPrompt();
        CallAfter(PauseAfterDoor, overGuide);
    }

    public void addChooseSkillLabel() => World.UIRoot.Child("label3").SetActive(true);

    public void removeChooseSkillLabel() => World.UIRoot.Child("label3").SetActive(false);

    private static void OfferOnly(SceneObject stick)
    {
        World.showMoveJoy(stick == World.moveJoy);
        World.showArrowJoy(stick == World.arrowJoy);
        stick.Require<Joystick>().Enabled = true;
    }

    private static void StartGuidedMatch()
    {
        if (World.OnNet)
        {
            BattleStartNet.Instance.requestRegister(TempNetData.Instance.nickName);
            return;
        }
        MapRandomer.Instance.randomMapId();
        World.playAgain();
        MapRandomer.Instance.randomMap();
    }

    private void guide1()
    {
        guideStep = eGuideStep.StepFirst;
        OfferOnly(World.moveJoy);
        PlaceHero();
        Place(ObjectPool.Instance.getExpObj(), GemPlace);
        Show(EatGem);
        createTestPlayer();
    }

    private void guide2()
    {
        OfferOnly(World.arrowJoy);
        World.player!.LocalPosition = HeroPlace;
        PlaceDummy();
        Show(ShootDummy);
        testArrow.createArrows(canContinue: true);
    }

    private void overGuide()
    {
        World.camera.LocalPosition = World.camera.LocalPosition with { X = 0 };
        PulvexUtils.reportNewUserGuide(LessonOverAction);
        guideStep = eGuideStep.StepThird;
        World.showMoveJoy(true);
        World.GuideUI.DestroyChildren();
        World.GuideUI.SetActive(false);
        World.UIRoot.SetActive(true);
        World.OnNet = NativeDataManager.Instance.getOnline();

        var account = UserDataManager.Instance;
        account.setIsFirstGame();
        if (DeviceHelper.isNetworkReady())
            account.checkAccountSync();
        StartGuidedMatch();
    }
}
