namespace Velmoro.Client;

/// <summary>How the follow camera zooms: toward which width it widens, or not at all.</summary>
public enum ECameraState
{
    Change2Sniper = 0,
    Change2Sniper2 = 1,

    /// <summary>Never entered: a reset narrows the view at once.</summary>
    Change2Reset = 2,
    None = 3,
}
