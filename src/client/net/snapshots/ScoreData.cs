namespace Velmoro.Client;

/// <summary>One row of an in-match ranking.</summary>
public sealed class ScoreData
{
    public long eid;
    public int rank = 100;
    public string name = "";
    public int score;
    public int killed;

    /// <summary>The skin id of the hero.</summary>
    public int icon = 1;

    public int killMonsterNum;
}
