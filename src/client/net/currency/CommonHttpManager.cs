namespace Velmoro.Client;

/// <summary>
/// The currency operations that several panels share. The server keeps the balances; its reply replaces the
/// account's.
/// </summary>
/// <remarks>
/// Except for revives, one handler is kept for each kind of request, until a reply calls it or another replaces
/// it.
/// </remarks>
public sealed partial class CommonHttpManager : Singleton<CommonHttpManager>
{
    private const int FailureLabel = 126;
    private const int CoinSyncType = 2;

    private EventHandler? _syncCointHandler;

    /// <param name="value">0 on success, the server's code for a refused refresh, and -1 for a revive or a refused hero.</param>
    public delegate void EventHandler(bool success, int value);

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>Fetches the coin balance after a match.</summary>
    public void syncCoinData(EventHandler? handler)
    {
        if (!DeviceHelper.isNetworkReady())
            return;
        _syncCointHandler = handler ?? _syncCointHandler;
        var request = NewRequest(operation: 0, amount: 0);
        request.type = CoinSyncType;
        (request.roomId, request.reviveNum) = (TempNetData.Instance.roomId, TempNetData.Instance.ReliveTimes);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_CoinChange, request, responseSyncOfflineCoinData);
    }

    private static CoinChangeData NewRequest(int operation, double amount) => new()
    {
        userId = Account.UserId,
        deviceId = DeviceHelper.getDeviceId(),
        oldHardid = Device.UniqueId,
        operateType = operation,
        num = amount,
    };

    /// <summary>Answers whether a request can be made, and tells the player when not.</summary>
    private static bool CheckNetwork()
    {
        if (DeviceHelper.isNetworkReady())
            return true;
        TipsManager.Instance.ShowWeakSignal();
        return false;
    }

    /// <summary>Reports a reply's arrival and any failure of its transport, and answers its tree.</summary>
    private static JsonTree Open(NetData reply, ReportHttpTaskType code, string? step = null)
    {
        reply.ReportTiming(code);
        if (step is not null)
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ChHECKPROCESS, step);
        if (!reply._isSuccess)
            reply.ReportFailure(FailureLabel);
        return reply.ReadTree();
    }

    /// <summary>The log line of a reply that is a failure or a refusal; null when it is neither.</summary>
    private static string? ProblemOf(NetData reply, int? code, string operation) =>
        !reply._isSuccess ? $"{operation}: net error :{reply._errorCode}"
        : code is null ? $"{operation}: not found code!"
        : code != 0 ? $"{operation}: faild! errorCode:{code}"
        : null;

    private static T? Take<T>(ref T? handler) where T : Delegate => Interlocked.Exchange(ref handler, null);

    private void responseSyncOfflineCoinData(NetData reply)
    {
        var tree = Open(reply, ReportHttpTaskType.HttpTaskType_CoinChange, "同步战斗获得金币回调");
        if (tree["code"].Int == 0 && tree["data"]["coin"].Int is { } coins)
        {
            Account.CoinNum = coins;
            Take(ref _syncCointHandler)?.Invoke(true, 0);
        }
        else if (reply._isSuccess)
        {
            reply.ReportFailure(FailureLabel);
        }
    }

    /// <summary>One of the two currencies: how it is asked for, and which balance its replies replace.</summary>
    private sealed record Purse(string Member, HttpTaskType Task, ReportHttpTaskType Report, Func<int> Balance, Action<int> Store)
    {
        public static readonly Purse Coins = new(
            "coin", HttpTaskType.HttpTaskType_CoinChange, ReportHttpTaskType.HttpTaskType_CoinChange,
            () => Account.CoinNum, coins => Account.CoinNum = coins);

        public static readonly Purse Diamonds = new(
            "diamond", HttpTaskType.HttpTaskType_OperateDiamond, ReportHttpTaskType.HttpTaskType_OperateDiamond,
            () => Account.DiamondNum, diamonds => Account.DiamondNum = diamonds);

        /// <summary>Stores the balance in a reply's data; null when it has none.</summary>
        public (int Old, int New)? TakeBalance(JsonTree data)
        {
            if (data[Member].Int is not { } balance)
                return null;
            int old = Balance();
            Store(balance);
            return (old, balance);
        }
    }
}
