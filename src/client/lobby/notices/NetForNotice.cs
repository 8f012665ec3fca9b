namespace Velmoro.Client;

/// <summary>Loads the notice board.</summary>
public sealed class NetForNotice : Singleton<NetForNotice>
{
    // TODO: the board, and the numbers of the other channels.
    public static int GetChannel() => 17;

    public bool isStart = true;

    public void LoadNoticeData() { }
}
