namespace Velmoro.Client;

/// <summary>Why a request about a team failed. Groups know the first five.</summary>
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

/// <summary>The numbers under which analytics knows the failures of team requests.</summary>
public enum ErrorNetType
{
    eError_create_Team_Fail = 106,
    eError_kickoff_fail = 107,
    eError_dissolve_fail = 108,
    eError_join_team_fail = 109,
    eError_quit_team_fail = 110,
    eError_start_battle_fail = 111,
    eError_return_team_fail = 114,
    eError_5v5_create_Team_Fail = 115,
    eError_5v5_dissolve_fail = 117,
    eError_5v5_join_team_fail = 118,
    eError_5v5_quit_team_fail = 119,
    eError_5v5_start_pair_fail = 120,
    eError_5v5_update_pair_fail = 121,
    eError_5v5_cancel_pair_fail = 122,
    eError_5v5_update_team_fail = 123,
    eError_5v5_check_team_fail = 124,
    eError_5v5_return_team_fail = 125,
}

/// <summary>The notices of <see cref="TipsManager.showTeamTips"/>.</summary>
public static class TeamNotice
{
    public const int EmptyId = 1, WrongId = 2, Full = 3, Removed = 4, Dissolved = 5, NetworkFault = 6, TooFewPlayers = 7;
}
