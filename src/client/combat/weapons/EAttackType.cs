namespace Velmoro.Client;

/// <summary>How a press of the aim stick turns into an attack.</summary>
public enum EAttackType
{
    /// <summary>The release starts a charge, which fires by itself.</summary>
    eXuliAuto,

    /// <summary>Holding charges; only a fully charged release fires.</summary>
    eXuliActive,

    /// <summary>The release fires.</summary>
    eNormal,
}
