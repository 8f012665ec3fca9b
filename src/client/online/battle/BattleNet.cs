namespace Velmoro.Client;

/// <summary>The up-move message and the ranking poll.</summary>
public sealed class BattleNet : Singleton<BattleNet>
{
    // TODO: both.
    public void cancleRankingList() { }
}
