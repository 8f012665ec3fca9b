namespace Velmoro.Client;

// Starting and leaving a match.
public sealed partial class GameValues
{
    private static readonly Vector2 MoveJoySpeed = new(5, 5);

    /// <summary>The number under which the running match is reported to analytics.</summary>
    public int levelNum = 1;

    /// <summary>Starts a match, offline with a new hero. False when the tutorial takes over instead.</summary>
    public bool playAgain()
    {
        // Offline nothing else forgets the last match, whose revives and quit would deny this one its revive offers.
        // Online the match driver does this, since it must keep the pairing reply that has just been stored.
        if (!OnNet)
        {
            TempNetData.Instance.clear();
            GameLogic.UITimeController.isDeadTimeEnd = false;
        }
        // What the start made is started in the next frame, and some of it makes more there.
        CallAfter(Clock.Delta, SettleWhatTheStartBuilt);
        return BeginPlay(reset);
    }

    /// <summary>Resumes play once the server has made the hero again. False when the tutorial takes over instead.</summary>
    public bool playAgainByRevive() => BeginPlay(ResetControlsAndOpponents);

    /// <summary>Resets the managers of a match.</summary>
    public void reset()
    {
        if (!OnNet)
            createPlayer(bReliveFlag: false);
        ResetControlsAndOpponents();
        LevelManager.Instance.reset();
    }

    /// <summary>Leaves a match.</summary>
    /// <param name="bClearData">Also empties the world.</param>
    /// <param name="bQuitWs">Online, also closes the battle socket.</param>
    public void resetAndPause(bool bClearData, bool bQuitWs)
    {
        if (bClearData)
            clear();
        AnalyticsUtils.m_builder.SendEndLevel(levelNum++);
        LeaveWorld(bQuitWs);
    }

    /// <summary>Leaves a five-against-five match before its reward chest.</summary>
    public void goGiftBox5v5Pause()
    {
        clear();
        LeaveWorld(closeSocket: true);
    }

    /// <summary>Empties the world of everything that a match has put there.</summary>
    public void clear()
    {
        DestroyPlayer();
        BabyManager.Instance.clear();
        AIManager.Instance.clear();
        FoodsManager.Instance.reset();
        EnemyManager.Instance.Clear();
        ArrowObjects.DestroyChildren();
        BabyObjects.DestroyChildren();
        SkillManager.Instance.clear();
        GameLogic.Escape?.Owner.Destroy();
        BattleNet.Instance.cancleRankingList();
        camera.Parent!.Require<CameraManager>().resetCamera();
    }

    private bool BeginPlay(Action resetMatch)
    {
        AdsManager.Instance.gameStart();
        ConditionManager.Instance.clearBeatNum();
        enterGameTime = Clock.Time;
        updateByArena();
        ShowJoysticks(true);
        AnalyticsDataManager.Instance.startNewGame();
        SkillManager.Instance.isFirstChoose = true;
        resetMatch();
        if (UserDataManager.Instance.m_bIsNewUser)
        {
            GuideManager.Instance.beginGuide();
            return false;
        }

        GameUI.SetActive(true);
        setIsInGame(true);
        if (!OnNet || !isUpdateNetFood)
            FoodsManager.Instance.initFoods();
        return true;
    }

    private void ResetControlsAndOpponents()
    {
        var move = moveJoy.Require<Joystick>();
        move.Enabled = arrowJoy.Require<Joystick>().Enabled = true;
        move.Speed = MoveJoySpeed;
        AIManager.Instance.reset();
        if (!OnNet)
            SkillManager.Instance.reset();
    }

    private void LeaveWorld(bool closeSocket)
    {
        ShowJoysticks(false);
        setIsInGame(false);
        DestroyPlayer();
        GameUI.SetActive(false);
        TempNetData.Instance.closeType = CloseType.E_Type_Exit_Game;
        quitGameBtn.OrNull()?.SetActive(false);
        BattleManager.Instance.removeCountDwon();
        GameLogic.UITimeController.EndTime();
        if (OnNet)
        {
            Debugger.Log("gamevalue.resetandpause");
            if (closeSocket)
                NetManager.Instance.quitTaskLoop(NetConfig.SocketName);
            NetManager.Instance.cancelCheckNetState();
            NetManager.Instance.ForgetDrop();
        }
        m_bIsTeamBattle = false;
    }
}
