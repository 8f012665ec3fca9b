namespace Velmoro.Server;

/// <summary>How gently the stand-ins of one mode's rooms treat players who are new: the levels, times and angles.</summary>
public sealed class Sparing
{
    /// <summary>While the best player is below this level, the stand-ins are wholly gentle.</summary>
    public int GentleUpTo { get; init; }

    /// <summary>Until the best player reaches this level, no stand-in picks a fight with a player early in their life.</summary>
    public int TruceUpTo { get; init; }

    /// <summary>How long a player's life counts as early.</summary>
    public int TruceSeconds { get; init; }

    /// <summary>From this level of the best player on, the stand-ins fight players as hard as they fight each other.</summary>
    public int FullStrengthFrom { get; init; }

    /// <summary>The degrees that they add to their aim at a player, when wholly gentle.</summary>
    public float AimError { get; init; }

    /// <summary>The seconds that they add to their pauses before shooting at a player, when wholly gentle.</summary>
    public float Hesitation { get; init; }
}
