namespace Velmoro.Client;

/// <summary>The ad-mediation service.</summary>
public static class MediationAdUtils
{
    // TODO: the service.
    public static void SetConsent(bool consent) { }
}
