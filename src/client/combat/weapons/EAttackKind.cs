namespace Velmoro.Client;

/// <summary>How the weapon in the hand is wielded, which selects the hero's clips and the moment a volley leaves.</summary>
public enum EAttackKind
{
    Bow = 1,

    /// <summary>The projectile leaves at the end of the attack clip.</summary>
    Throw,
    Knife,
    Javelin,
    Shuriken,
    Gun,
    Dart,
}
