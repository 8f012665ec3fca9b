namespace Velmoro.Client;

/// <summary>Builds and refreshes the ranking view of the current mode.</summary>
public sealed class RankManager : Singleton<RankManager>
{
    // TODO: the views, and the player's row from the current one.
    public void initView() { }

    public void onUpdate() { }

    public ScoreData? MeItem => null;
}
