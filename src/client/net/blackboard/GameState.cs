namespace Velmoro.Client;

/// <summary>How far the online play has come.</summary>
public enum GameState
{
    /// <summary>No online play.</summary>
    E_Game_Node = 1,

    /// <summary>The home panel is shown.</summary>
    E_Game_In_Start = 2,
    E_Game_Paring = 3,
    E_Game_Reconnecting = 4,

    /// <summary>The heroes exist and the match runs.</summary>
    E_Game_In_Game = 5,
}

/// <summary>Why the battle socket is being closed from this side.</summary>
public enum CloseType
{
    E_Type_None = 1,
    E_Type_Pause = 2,
    E_Type_Exit_Game = 3,
    E_Type_ReCon_Fail = 4,
}
