namespace Velmoro.Client;

/// <summary>Why a request about a five-against-five team failed.</summary>
public enum ERROR_CODE
{
    ERROR_CODE_None = 0,
    ERROR_CODE_TeamID_error = 1,
    ERROR_CODE_Team_full = 2,
    ERROR_CODE_Net_Error = 3,
    ERROR_CODE_USER_ERROR = 4,
    ERROR_CODE_TEAM_PAIRING = 5,
    ERROR_CODE_START_PAIR_ERROR = 6,
    ERROR_CODE_IN_GAME = 7,
}

/// <summary>The client of five-against-five teams.</summary>
public sealed class Team5v5Manager : Singleton<Team5v5Manager>
{
    public delegate void EventHandler(bool success, ERROR_CODE code);

    public string m_strTeamId = "";

    /// <summary>The invitation that came through a link: who sent it, and for which team.</summary>
    public string m_strFromUserId = "", m_strFromTeamId = "";

    /// <summary>An invitation that waits until the saved team has been checked.</summary>
    public bool m_bRecvOutInvitate;
    public string m_strInvitateMsg = "";

    // TODO: the team's requests and state.

    public void joinTeam(string teamId, string inviterId, EventHandler? handler) { }

    public void createTeam(EventHandler? handler) { }

    public void check5V5Game() { }
}
