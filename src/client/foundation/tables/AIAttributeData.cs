namespace Velmoro.Client;

/// <summary>The tuning of the bots at one level of the player. Each array has an entry for each tier of bot.</summary>
public sealed class AIAttributeData
{
    public int playerLevel;
    public int[] AIMinLevel = [];

    /// <summary>The bound of the levels drawn, itself left out.</summary>
    public int[] AIMaxLevel = [];

    /// <summary>Seconds between shots.</summary>
    public float[] shootTime = [];

    /// <summary>The greatest aiming error, in degrees to either side.</summary>
    public float[] randomAngle = [];

    /// <summary>The radius within which a bot looks for a target.</summary>
    public float findDistance;

    /// <summary>Seconds between its searches.</summary>
    public float findTime;
}
