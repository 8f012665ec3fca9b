namespace Velmoro.Client;

/// <summary>One row of the offline ranking.</summary>
public sealed class ScoreClass
{
    // TODO: the other fields.
    public int score;
}
