namespace Velmoro.Client;

/// <summary>The reply about a ranked match's settlement.</summary>
public sealed class QualifyingSettlementBase : ServerDataBaseContent<QualifyingSettlement>;

/// <summary>The player's coins and season score after a ranked match.</summary>
public sealed class QualifyingSettlement
{
    public int coin, score;
}

/// <summary>The requests of the ranked season.</summary>
public sealed class QualifyingNetManager : Singleton<QualifyingNetManager>
{
    // TODO: the other requests.
    public event Action<QualifyingSettlementBase>? SettlementHandle;

    public void C2S_Settlement()
    {
        var request = new JsonObject();
        request.encode("userId", UserDataManager.Instance.UserId);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_Qualifying_Settlement, request, "", reply =>
        {
            if (reply.Read<QualifyingSettlementBase>() is { IsAccepted: true } settlement)
                SettlementHandle?.Invoke(settlement);
        });
    }
}
