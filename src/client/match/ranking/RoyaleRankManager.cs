namespace Velmoro.Client;

/// <summary>Counts the players who are left in a battle royale, and ends the match when there is only one.</summary>
public sealed class RoyaleRankManager : BaseRanking
{
    public Label Label = null!;

    private int? _shown;

    public override void onRankingUpdate() => updateAliveCount();

    public void updateAliveCount()
    {
        int alive = MeItem.rank = TempNetData.Instance.EscapeAlivePlayer;
        if (alive != _shown)
            Label.Text = $"{_shown = alive}";
        if (alive != 1)
            return;
        NetManager.Instance.quitTaskLoop(NetConfig.SocketName);
        GameConfigs.GameOver(GameConfigs.GameOverType.GameOver_BattleRoyale);
    }
}
