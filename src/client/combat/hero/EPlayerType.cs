namespace Velmoro.Client;

/// <summary>Who or what drives a fighter.</summary>
public enum EPlayerType
{
    /// <summary>The local player's hero.</summary>
    ePlayer,

    /// <summary>An offline bot, or one of the tutorial's dummies.</summary>
    eAI,

    /// <summary>Another player's hero, or a monster, in an online room.</summary>
    eEnemy,

    eGuide,

    /// <summary>An offline monster.</summary>
    eMonster,
}
