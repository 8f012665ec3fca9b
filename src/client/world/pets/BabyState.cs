namespace Velmoro.Client;

/// <summary>An own pet as the up-move reports it. Place and direction are in hundredths.</summary>
public sealed class BabyState
{
    public int x, y;

    /// <summary>The direction of its last shot.</summary>
    public int vx, vy;

    public double angle;

    /// <summary>The room clock at its last shot.</summary>
    public long time;

    public long entityId;
}
