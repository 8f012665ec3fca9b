namespace Velmoro.Client;

/// <summary>Finds the player a room.</summary>
public sealed class BattleStartNet : Singleton<BattleStartNet>
{
    // TODO: registration and pairing.
    public volatile bool isCanSendMsg = true;

    public void requestRegister(string nickName) { }
}
