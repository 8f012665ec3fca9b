namespace Velmoro.Client;

/// <summary>Fetches the update board.</summary>
public sealed class UpdateTipsManager : Singleton<UpdateTipsManager>
{
    // TODO: the board.
    public void OnStart() { }
}
