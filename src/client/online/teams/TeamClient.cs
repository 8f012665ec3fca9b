using static Velmoro.Client.ERROR_CODE;
using Body = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

/// <summary>What the clients of groups and of teams of five share: five member slots, and one request's outcome.</summary>
public abstract class TeamClient<T> : Singleton<T> where T : TeamClient<T>, new()
{
    // The codes of replies
    protected const int IsPairing = -11, IsInGame = -12, UnknownUser = -13, ClientTooOld = -999;

    public string m_strTeamId = "";

    /// <summary>The first slot is the captain's.</summary>
    protected readonly List<TeamMemModel> m_aryMembers =
        [.. Enumerable.Range(0, GameConfigs.TeamNumber).Select(slot => new TeamMemModel { index = slot })];

    protected float m_fPassingTime;
    protected bool m_bDataChanged;
    protected EventHandler? m_handler;

    private string m_strUrl = "";

    public delegate void EventHandler(bool success, ERROR_CODE code);

    public string TeamId => m_strTeamId;

    public bool IsCaptain { get; protected set; }

    public EArenaType RoomType { get; protected set; }

    /// <summary>Whether the members have changed since this was last read.</summary>
    public bool DataChanged => Interlocked.Exchange(ref m_bDataChanged, false);

    protected static UserDataManager Account => UserDataManager.Instance;

    protected static TempNetData Play => TempNetData.Instance;

    protected static GameValues World => GameValues.Instance;

    protected static bool IsInPlay => Play.gameState == GameState.E_Game_In_Game;

    /// <summary>The slots themselves, which change as replies arrive.</summary>
    public IReadOnlyList<TeamMemModel> getTeamMembers() => m_aryMembers;

    public bool HasMember(int userId) => m_aryMembers.Exists(slot => slot.userId == userId);

    /// <summary>Forgets the team, but not whether the player was its captain.</summary>
    public virtual void reset()
    {
        (m_handler, RoomType, m_fPassingTime, m_bDataChanged) = (null, 0, 0, false);
        m_aryMembers.ForEach(slot => slot.reset());
    }

    protected static void ShowTip(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));

    /// <summary>Begins the handling of a reply.</summary>
    protected static void Receive(NetData reply, ReportHttpTaskType code, string step)
    {
        reply.ReportTiming(code);
        BattleStartNet.ReportProgress(step);
    }

    /// <summary>Begins the handling of a reply that a running match makes pointless, and answers whether to go on.</summary>
    protected static bool ReceiveOutsideMatch(NetData reply, ReportHttpTaskType code, string step)
    {
        reply.ReportTiming(code);
        if (!IsInPlay)
            BattleStartNet.ReportProgress(step);
        return !IsInPlay;
    }

    /// <summary>Tells the player when the server wants a newer client. The caller of the request then hears nothing.</summary>
    protected static bool DemandsUpdate(int code)
    {
        if (code != ClientTooOld)
            return false;
        UIManager.showLoading(false);
        ShowTip("update_content");
        return true;
    }

    protected static ERROR_CODE JoinError(NetData reply, int code) => code switch
    {
        _ when !reply._isSuccess => ERROR_CODE_Net_Error,
        -24 => ERROR_CODE_Team_full,
        -23 or -22 or -21 => ERROR_CODE_TeamID_error,
        UnknownUser => ERROR_CODE_USER_ERROR,
        _ => ERROR_CODE_None,
    };

    /// <summary>Keeps a reply that describes a room, for the battle socket to build the match from.</summary>
    protected static void StorePairing(NetData reply)
    {
        Play.pairJsonData = JsonTree.Parse(NetUtil.replaceString(reply._data));
        Play.gameState = GameState.E_Game_Paring;
    }

    protected static TeamMemModel? CaptainOf(OrderedDictionary<int, TeamMemModel> members) =>
        members.Values.FirstOrDefault(member => member.isCaptain());

    /// <summary>The mode comes first, since the skill weights depend on it.</summary>
    protected void ChooseMatch(EModeType mode, EArenaType arena)
    {
        GameLogic.ModeManager.setModeType(mode);
        AgeManager.Instance.arenaType = RoomType = arena;
        SkillManager.Instance.updateWeightCSV();
    }

    protected void Send(HttpTaskType task, Action<NetData> handler, Body members) =>
        m_strUrl = NetManager.Instance.call(task, new JsonObject(members), "", handler);

    /// <summary>Tells the caller of the request how it went, once. The caller may start the next one from its handler.</summary>
    protected void Answer(bool success, ERROR_CODE code = ERROR_CODE_None) =>
        Interlocked.Exchange(ref m_handler, null)?.Invoke(success, code);

    protected void TeamNetFail(NetData reply, ErrorNetType type)
    {
        if (reply._isSuccess)
            BattleStartNet.ReportRefusal((int)type, reply._data, reply);
        else
            AnalyticsUtils.m_builder.SendMessageByID(
                GAEventType.ERROENET, $"http_{(int)type}errorcode= {reply._errorCode}msg: {reply._data}url: {m_strUrl}");
    }

    /// <summary>Brings the slots in line with a reply. Whoever stays keeps their slot; newcomers take free ones.</summary>
    protected void updateList(OrderedDictionary<int, TeamMemModel> members)
    {
        foreach (var slot in m_aryMembers.Where(slot => slot.userId > 0))
        {
            if (members.TryGetValue(slot.userId, out var member))
            {
                Refresh(slot, member);
                continue;
            }
            slot.reset();
            m_bDataChanged = true;
        }
        foreach (var newcomer in members.Values.Where(member => !HasMember(member.userId)))
        {
            m_aryMembers.Find(slot => slot.userId <= 0)?.CopyFrom(newcomer);
            m_bDataChanged = true;
        }
        if (!IsCaptain)
            checkKickOff();
    }

    /// <summary>Takes over what may change about a member who stays.</summary>
    protected virtual void Refresh(TeamMemModel slot, TeamMemModel member) { }

    /// <summary>Notices that the player is no longer among the members.</summary>
    protected abstract void checkKickOff();
}
