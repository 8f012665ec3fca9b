namespace Velmoro.Client;

/// <summary>The summary of an online free-for-all, which the HUD keeps up to date.</summary>
public sealed class BattleData
{
    /// <summary>Seconds since the match began.</summary>
    public int runTime;
    public int peopleNum;

    /// <summary>Everyone else has left the room.</summary>
    public bool theLastOne;
}

/// <summary>Keeps the summary of the latest online free-for-all.</summary>
public sealed class DataPool : Singleton<DataPool>
{
    public BattleData? battleData;
}
