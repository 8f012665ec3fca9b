/*
 * Holds the room id and the local hero's entity id of the match.
 */
namespace Velmoro.Client;

public sealed partial class BattleManager
{
    // TODO: the settlement.
    public int m_nRoomId;
    public long entityIdRecord;

    public void resetReward() { }

    public void StartQualifyingSettlementPolling() { }

    private void BeginSettlementRecord() { }
}
