namespace Velmoro.Client;

/// <summary>The summer event's settings: the one-dollar deal, doubled diamond packs and a hero offer.</summary>
public sealed class SummerActivityContent
{
    private const int StallsWhenUnknown = 999;

    public string summerDollarStartTime = "";
    public string summerDollarEndTime = "";
    public int summerDollarOpen;
    public int summerDollarAddNum;
    public int summerDollarMaxDiamond;
    public int summerTodayCanBuy;
    public int summerDollarBuyDays;
    public int summerDollarDiamondToday;

    public int summerDoubleOpen;

    /// <summary>The number of diamond packs.</summary>
    public int userDiamondStalls;

    /// <summary>Bit i is set once pack i has used its doubling.</summary>
    public int userDiamondDouble;

    /// <summary><see cref="userDiamondDouble"/> as one '0' or '1' for each pack.</summary>
    public string summerUserDiamondDoubleRecord = "";

    public string summerHeroEndTime = "";
    public int summerHeroOpen;

    public void ParserDoubleRecord()
    {
        if (userDiamondStalls == 0)
            userDiamondStalls = StallsWhenUnknown;
        summerUserDiamondDoubleRecord = NetUtil.BitRecord(userDiamondDouble, Math.Clamp(userDiamondStalls, 1, StallsWhenUnknown));
    }

    public void ChangeRecord(int value, int index)
    {
        if (index >= 0 && index < summerUserDiamondDoubleRecord.Length)
            summerUserDiamondDoubleRecord = summerUserDiamondDoubleRecord.Remove(index, 1).Insert(index, $"{value}");
    }
}
