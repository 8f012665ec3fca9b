/*
 * Keeps the HUD's network icons, player count and quit button in step with the match. Other code
 * feeds it the delay through updateWifiNetState and UpdateNetDelay, while EveryFrame places the
 * corner beside the minimap. startCommonBattleOnline begins a tick a second that writes the room's
 * head count into DataPool and quits for a player left alone. Quitting online goes through
 * QuitRoom and its reply to GameConfigs.GameOver; offline it makes the hero fall.
 */
namespace Velmoro.Client;

/// <summary>The root of the battle HUD: the quit button, the network indicator and the count of players in the room.</summary>
public sealed class UIRootController : Component
{
    private const int GoodDelay = 100, UsualDelay = 500, BadDelay = 1400;
    private const float SecondsBetweenDelays = 2;
    private const float NotchWidth = 40;
    private const int ReportedSecond = 30, SecondsToWaitForCompany = 33;

    public SceneObject wifiGood = null!, wifiusual = null!, wifibed = null!, wifioff = null!;

    /// <summary>Holds the four icons, on the bottom edge of the screen.</summary>
    public SceneObject wifiAnchor = null!;

    /// <summary>Holds what sits at the top left, and makes way for the minimap.</summary>
    public SceneObject corner = null!;
    public SceneObject havePeople = null!;
    public Label peopleNum = null!;

    /// <summary>
    /// Starts at the full interval, so the first delay is written after about two seconds of calls.
    /// </summary>
    private float m_fUpdateFpsTime = SecondsBetweenDelays;

    private static TempNetData Play => TempNetData.Instance;

    private static GameValues World => GameValues.Instance;

    /// <summary>
    /// Built on first use. wifioff is left out, so it gets neither a delay text nor a click
    /// handler.
    /// </summary>
    private SceneObject[] IconsWithDelay => field ??= [wifiGood, wifiusual, wifibed];

    public void checkWifiNodePos()
    {
        float fromLeft = GameLogic.Mode switch
        {
            EModeType.eQualifying => 0.69f * GameConfigs.width,
            EModeType.eBattleRoyale => 0.7f * GameConfigs.width,
            _ => AndroidNativeUtils.Instance.isHeteromorphism() ? NotchWidth : 0,
        };
        // fromLeft counts from the left edge, while X counts from the middle. In a battle royale
        // on a width of 1000, 700 - 500 gives 200.
        wifiAnchor.LocalPosition = wifiAnchor.LocalPosition with { X = fromLeft - GameConfigs.width / 2 };
    }

    /// <param name="delay">In milliseconds.</param>
    public void updateWifiNetState(long delay)
    {
        if (!World.OnNet)
            return;
        // The four ranges meet without overlapping, so one icon shows: 100 is still good, 101 to
        // 500 usual, 501 to 1400 bad, and 1401 is off.
        wifiGood.SetActive(delay <= GoodDelay);
        wifiusual.SetActive(delay is > GoodDelay and <= UsualDelay);
        wifibed.SetActive(delay is > UsualDelay and <= BadDelay);
        wifioff.SetActive(delay > BadDelay);
    }

    /// <summary>Called for each up-move, which counts as one frame towards the next refresh of the delay.</summary>
    public void UpdateNetDelay()
    {
        m_fUpdateFpsTime -= Clock.Delta;
        if (m_fUpdateFpsTime > 0)
            return;
        m_fUpdateFpsTime = SecondsBetweenDelays;
        // Hidden icons are written too, so the number is already there when the state switches to
        // another icon.
        foreach (var icon in IconsWithDelay)
            icon.Require<Label>("num").Text = $"{NetManager.Instance.getDelay()}ms";
    }

    /// <summary>
    /// Also called by showBattlePeople, so m_bQuitByPlayer is set for a player who was left alone
    /// as well.
    /// </summary>
    public void OnQuitGameBtnClick()
    {
        (Play.m_nReliveTimes, Play.m_nReviveTimesInARound, Play.m_bQuitByPlayer) = (0, 0, true);
        if (!Play.isInGame)
            return;
        if (World.OnNet)
            QuitRoom();
        else
            World.m_playerEvent.OrNull()?.playFellGround();
    }

    public void startCommonBattleOnline()
    {
        // Stops an earlier run first, so two counters never tick together, and hides the count for
        // modes that do not use it.
        endCommonBattleOnline();
        if (!World.OnNet || GameLogic.Mode != EModeType.eOneUnlimited)
            return;
        peopleNum.Text = "";
        havePeople.SetActive(true);
        // A new object sets runTime back to 0 and theLastOne to false; showBattlePeople relies on
        // it being there.
        DataPool.Instance.battleData = new BattleData();
        CallRepeating(1, 1, showBattlePeople);
    }

    public void endCommonBattleOnline()
    {
        // May be called when nothing runs. PutAwayHud does so at the end of a match of any mode.
        havePeople.SetActive(false);
        CancelCalls(showBattlePeople);
    }

    protected override void WhenStarted()
    {
        GameLogic.SetUIRootController(this);
        foreach (var icon in IconsWithDelay)
            PointerListener.On(icon).OnClick = onClickWifiBtn;
    }

    protected override void EveryFrame()
    {
        wifiAnchor.SetActive(World.OnNet);
        var besideMap = new Vector3(MiniMapManager.Instance.ShownWidth, 0, 0);
        // Writes the position when the map's shown width has changed, not in every frame.
        if (corner.LocalPosition != besideMap)
            corner.LocalPosition = besideMap;
    }

    private static void onClickWifiBtn(SceneObject icon)
    {
        var delay = icon.Child("num");
        // Each icon's number is switched separately, so the choice does not carry over to the next
        // icon.
        delay.SetActive(!delay.IsActiveSelf);
    }

    private static void QuitRoom()
    {
        MatchScore.Settle();
        var request = new JsonObject();
        request.encode("roomId", Play.roomId);
        request.encode("eid", Play.entityId);
        request.encode("uid", UserDataManager.Instance.UserId);
        // The score is settled and the request filled before the world is reset. The data is kept
        // at this point, as the ending still has to run; LeaveWorld clears it later.
        World.resetAndPause(bClearData: false, bQuitWs: true);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_QUIT, request, "", responseQuit);
        // Stays up until outPlayer takes it down, on whatever reply comes.
        UIManager.showLoading(true);
    }

    // Whatever the server says, the player has left.
    private static void responseQuit(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_QUIT);
        outPlayer();
    }

    private static void outPlayer()
    {
        World.quitGameBtn.SetActive(false);
        UIManager.showLoading(false);
        GameConfigs.GameOver(GameConfigs.GameOverType.GameOver);
    }

    private void showBattlePeople()
    {
        var battle = DataPool.Instance.battleData!;
        battle.peopleNum = NetDataCache.getRankList().Count;
        peopleNum.Text = $"{battle.peopleNum}";
        // Tests for equality, so the count is reported once in a match, on tick 30.
        if (++battle.runTime == ReportedSecond)
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ROOM_NUMBER_OF_PLAYERS, peopleNum.Text);
        // The first tick that can end the match is 34. A count of 0, as from an empty rank list,
        // does not end it.
        if (battle is { runTime: > SecondsToWaitForCompany, peopleNum: 1 })
        {
            battle.theLastOne = true;
            OnQuitGameBtnClick();
        }
        // Checked after a possible quit, so the ticking stops in the same call if that has ended
        // the match.
        if (!Play.isInGame)
            endCommonBattleOnline();
    }
}
