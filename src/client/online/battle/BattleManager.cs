namespace Velmoro.Client;

/// <summary>Drives an online match.</summary>
public sealed class BattleManager : Singleton<BattleManager>
{
    // TODO: the match; initData must call TempNetData.ResetForNewMatch and reset isDeadTimeEnd.
    public SceneObject? _player;

    public void removeCountDwon() { }

    public int spikeState { get; set; }
}
