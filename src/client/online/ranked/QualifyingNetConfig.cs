namespace Velmoro.Client;

/// <summary>How far the server has come with a ranked team.</summary>
public enum QualifyingServerStatus
{
    NONE = -1,
    CREATE_TEAM,
    MATCH_MEMBER,
    MATCH_TEAM,
    COUNTDOWN,
    DC,
    IN_GAMEING,
    ROOM_CLOSE,
    FULL_PEOPLE,
}

/// <summary>The two ways out of matching: staying in the ranked team, and leaving it.</summary>
public enum QualifyingOperatorType { CANCEL = 1, EXIST = 2 }

/// <summary>The reply to the claim of last season's reward.</summary>
public sealed class SeasonRewardBase : ServerDataBaseContent<SeasonRewardData>;

/// <summary>The balances after the reward, and the score with which the new season starts.</summary>
public sealed class SeasonRewardData
{
    public int coin, diamond, score;

    /// <summary>The heroes granted, separated by ",".</summary>
    public string? skin;
}

/// <summary>The reply to the request for a ranked team.</summary>
public sealed class CreateTeamBase : ServerDataBaseContent<QualifyingTeamData>;

/// <summary>The player's ranked team and season score.</summary>
public sealed class QualifyingTeamData
{
    public string teamId = "";

    /// <summary>0 for a new team; otherwise it is being matched already.</summary>
    public int state;

    public List<MembersData>? members;
    public int score;
}

/// <summary>One player of a ranked team.</summary>
public sealed class MembersData
{
    public int userId;
    public string nickName = "";
    public int skinId;
}

/// <summary>The reply to the start of matching.</summary>
public sealed class StartMatchTeamBase : ServerDataBaseContent;

/// <summary>The reply to the end of matching.</summary>
public sealed class CancelMatchTeamBase : ServerDataBaseContent<CancelMatchTeam>;

/// <summary>Which way out the server has granted.</summary>
public sealed class CancelMatchTeam
{
    public QualifyingOperatorType operatorType;
}

/// <summary>The reply to a status request. Once the match runs, it is a pairing reply too.</summary>
public sealed class PollingStatusBase : ServerDataBaseContent<QualifyingPollingStatusData>;

/// <summary>The status of the player's ranked team, and the teams found so far.</summary>
public sealed class QualifyingPollingStatusData
{
    /// <summary>The seconds until the match starts.</summary>
    public int waitDiffTime;

    public QualifyingServerStatus status;
    public List<QualifyingPollingStatus>? dataList;
}

/// <summary>One side of the coming match.</summary>
public sealed class QualifyingPollingStatus
{
    public int roomId;
    public List<MembersData>? teamMembers;
}

/// <summary>The reply about a ranked match's settlement.</summary>
public sealed class QualifyingSettlementBase : ServerDataBaseContent<QualifyingSettlement>;

/// <summary>The player's coins and season score after a ranked match.</summary>
public sealed class QualifyingSettlement
{
    public int coin, score;
}

/// <summary>What a restarted game needs of the saved status request.</summary>
public sealed class QualifyingMatchInfo
{
    public int userId;
    public string teamId = "";
}
