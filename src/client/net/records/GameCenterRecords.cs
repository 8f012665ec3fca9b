namespace Velmoro.Client;

/// <summary>Logs in through the game centre.</summary>
public sealed class LoginGameCenterUploadData : Serialize
{
    public string oldHardId = "";
    public string hardId = "";
    public string appId = "";
}

/// <summary>The reply to a game-centre login.</summary>
public sealed class LoginGameCenterRecvContent : ServerDataBaseContent<LoginGameCenterRecvData>;

/// <summary>The account that a game-centre login found.</summary>
public sealed class LoginGameCenterRecvData
{
    public int userId;
    public string token = "";
}

/// <summary>Asks for a game-centre token.</summary>
public sealed class GameCenterTokenUploadData : Serialize
{
    public int userId;
    public string hardId = "";
}

/// <summary>The reply with a game-centre token.</summary>
public sealed class GameCenterTokenRecvContent : ServerDataBaseContent<GameCenterTokenRecvData>;

/// <summary>A game-centre token.</summary>
public sealed class GameCenterTokenRecvData
{
    public string token = "";
}
