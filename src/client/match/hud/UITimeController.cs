namespace Velmoro.Client;

/// <summary>The clock of a timed room, and the count-down to the local hero's respawn.</summary>
public sealed class UITimeController : Component
{
    private const int DEADTIME = 5;
    private const int LastMinute = 60, BannerSeconds = 10;

    /// <summary>With less time than this left, a death ends the player's match.</summary>
    private const int LeastSecondsForRespawn = 10;
    private const float SecondsToWaitForServer = 3;

    /// <summary>Three seconds a second.</summary>
    private const long LargestCatchUpMilliseconds = 50;

    private static readonly Color Red = new(1, 0, 0);

    public SceneObject Time_BG = null!, DeadTime_BG = null!, TimeBg10Node = null!;
    public Label Label_time = null!, Label_DeadTime = null!, Time10NodeLabel = null!;

    /// <summary>Set while the up-move is to ask for a respawn. The match driver clears it once the hero is back.</summary>
    public bool isDeadTimeEnd;

    private int time, deadtime;

    /// <summary>Whether the clock of an online room runs.</summary>
    private bool _counts;

    /// <summary>The server's time as this clock reckons it, from the moment at which the player entered the room.</summary>
    private double _serverNow;

    /// <summary>The seconds for which a room stays open, as the last pairing reply said.</summary>
    public int TIME { get; set; } = 30;

    private static bool ServerStillCounts =>
        GameValues.Instance.OnNet && GameLogic.ModeManager.getModeLimited() && TempNetData.Instance.isInGame
        && NetDataCache.getTimeTriaEnd() == NetDataCache.TimeIsRunning;

    /// <summary>
    /// Where the banner of the last seconds lies on the screen, also before it comes, in a match that shows its clock; nothing
    /// in any other.
    /// </summary>
    public Rect? BannerRect => Time_BG.IsActiveSelf || TimeBg10Node.IsActiveSelf ? TimeBg10Node.Require<Sprite>().ScreenRect : null;

    public static string getTimeString(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public void startTime()
    {
        // A room that ended a moment before its server said so must not close the next one.
        StopWaitingForServer();
        if (GameValues.Instance.OnNet)
            startTimeOnline();
        else
            Time_BG.SetActive(false);
    }

    public void EndTime()
    {
        _counts = false;
        CancelCalls(updateDeadTime);
        Time_BG.SetActive(false);
        DeadTime_BG.SetActive(false);
        TimeBg10Node.SetActive(false);
        Label_time.Color = Color.White;
    }

    /// <summary>After a death in a timed room.</summary>
    public void startDeadTime()
    {
        if (time >= LeastSecondsForRespawn)
        {
            start5V5DeadTime();
            return;
        }
        EndTime();
        endTimeButServerNoFlagdeal();
    }

    public void StopWaitingForServer() => CancelCalls(endTimeButServerNoFlagdeal);

    /// <summary>After a death in a mode that always respawns.</summary>
    public void start5V5DeadTime()
    {
        deadtime = DEADTIME;
        GuideManager.Instance.removeChooseSkillLabel();
        SkillManager.Instance.SkillObject.SetActive(false);
        DeadTime_BG.SetActive(true);
        Label_DeadTime.Text = $"{deadtime}";
        CancelCalls(updateDeadTime);
        CallRepeating(1, 1, updateDeadTime);
    }

    protected override void WhenStarted() => GameLogic.SetUITimeController(this);

    /// <summary>
    /// The clock ticks by the server's time rather than its own, so that every window in the room shows the same second, also
    /// one that was slow to load the match or has stalled since.
    /// </summary>
    protected override void EveryFrame()
    {
        if (!_counts)
            return;
        int left = ServerSecondsLeft();
        while (_counts && time > left)
            updateTime();
    }

    private void startTimeOnline()
    {
        var play = TempNetData.Instance;
        long elapsed = Math.Max(play.roomEnterTime - play.roomCreateTime, 0);
        long left = TIME * TimeSpan.MillisecondsPerSecond - elapsed;
        Time_BG.SetActive(left >= 0);
        if (left < 0)
        {
            time = TIME;
            play.clear();
            return;
        }

        time = (int)(left / TimeSpan.MillisecondsPerSecond);
        ShowTime();
        (_counts, _serverNow) = (true, play.roomEnterTime);
    }

    /// <summary>Whole seconds, rounded down; -1 once the time is up.</summary>
    private int ServerSecondsLeft()
    {
        var play = TempNetData.Instance;
        long left = TIME * TimeSpan.MillisecondsPerSecond - Math.Max(ServerNow(play) - play.roomCreateTime, 0);
        return left < 0 ? -1 : (int)(left / TimeSpan.MillisecondsPerSecond);
    }

    /// <summary>
    /// The clock runs on by itself between frames, and when they stop coming. When the server is ahead of it, it catches up a
    /// little in every frame, so that a damaged frame cannot end the match at once.
    /// </summary>
    private long ServerNow(TempNetData play)
    {
        _serverNow += Clock.Delta * TimeSpan.MillisecondsPerSecond;
        if (play.serverTime > _serverNow)
            _serverNow = Math.Min(play.serverTime, _serverNow + LargestCatchUpMilliseconds);
        return (long)_serverNow;
    }

    private void ShowTime()
    {
        Label_time.Text = Time10NodeLabel.Text = getTimeString(time);
        Label_time.Color = time < LastMinute ? Red : Color.White;
    }

    private void updateTime()
    {
        if (--time >= 0)
        {
            ShowTime();
            TimeBg10Node.SetActive(time <= BannerSeconds);
            return;
        }
        EndTime();
        if (ServerStillCounts)
            CallAfter(SecondsToWaitForServer, endTimeButServerNoFlagdeal);
    }

    private void endTimeButServerNoFlagdeal()
    {
        StopWaitingForServer();
        if (!ServerStillCounts)
            return;
        if (GameLogic.Mode == EModeType.eOneLimited)
            GameConfigs.showSingleLimitedResultView(GameConfigs.GameOverType.GameOver);
        else
            GameConfigs.RoomNetTimeOver(GameConfigs.GameOverType.GameOver);
    }

    private void updateDeadTime()
    {
        if (--deadtime > 0)
        {
            Label_DeadTime.Text = $"{deadtime}";
            return;
        }
        CancelCalls(updateDeadTime);
        DeadTime_BG.SetActive(false);

        // The next snapshot builds the world anew around the respawned hero.
        NetDataCache.clearNetData();
        FoodsManager.Instance.reset();
        EnemyManager.Instance.Clear();
        GameValues.Instance.AIObjects.DestroyChildren();
        BabyManager.Instance.clear();
        EnemyManager.Instance.isShowingMachine = false;
        isDeadTimeEnd = true;
    }
}
