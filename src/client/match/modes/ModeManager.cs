namespace Velmoro.Client;

/// <summary>Holds the mode of the current match, and between matches that of the last one.</summary>
public sealed class ModeManager : Component
{
    public EModeType modeType = EModeType.eOneUnlimited;

    public EModeType getModeType() => modeType;

    public void setModeType(EModeType type) => modeType = type;

    /// <summary>True for the two modes that only the match clock ends.</summary>
    public bool getModeLimited() => modeType is EModeType.eOneLimited or EModeType.eTeamLimited;

    protected override void WhenStarted() => GameLogic.SetModeManager(this);
}
