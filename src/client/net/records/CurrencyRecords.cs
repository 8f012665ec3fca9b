namespace Velmoro.Client;

/// <summary>Asks to spend or credit coins or diamonds.</summary>
public sealed class CoinChangeData : Serialize
{
    public int userId = -1;
    public int idType;
    public string deviceId = "";
    public int type;
    public int operateType;
    public double num;

    /// <summary>What is bought, as JSON inside a text.</summary>
    public string business = "";

    public string oldHardid = "";
    public long roomId;
    public int reviveNum;
}

/// <summary>The <see cref="CoinChangeData.business"/> of a skin purchase.</summary>
public sealed class UnlockSkinData : Serialize
{
    public int skinId;
}

/// <summary>The reply to a diamond operation.</summary>
public sealed class DiamondOperate : ServerDataBaseContent<OperateBackData>;

/// <summary>The outcome of a diamond operation, with both balances after it.</summary>
public sealed class OperateBackData
{
    public int op_code;
    public int diamond;
    public int coin;
    public string? pid;
    public int operateType;

    /// <summary>Server time in milliseconds.</summary>
    public long utc;
}

/// <summary>The reply that says how many videos still pay today.</summary>
public sealed class VedioAdCountDown : ServerDataBaseContent<VedioData>;

/// <summary>The day's allowance of paid videos.</summary>
public sealed class VedioData
{
    /// <summary>Videos left today.</summary>
    public int a_times;

    /// <summary>Diamonds for each.</summary>
    public int adDiamondNum;

    /// <summary>Server time in milliseconds.</summary>
    public long utc;
}

/// <summary>Asks for the state of the weekly cards.</summary>
public class SendUserDeviceData : Serialize
{
    public int userId = -1;
    public string deviceId = "";
    public int idType;
}

/// <summary>Collects today's diamonds of a weekly card.</summary>
public sealed class SendRewardCardData : SendUserDeviceData
{
    /// <summary>1 the ordinary card, 2 the advanced one.</summary>
    public int type;
}
