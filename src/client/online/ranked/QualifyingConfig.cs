namespace Velmoro.Client;

/// <summary>The constants of the ranked season.</summary>
public static class QualifyingConfig
{
    // TODO: the other constants.

    /// <summary>Heroes on each side, as the account sync says.</summary>
    public static int TeamNumber
    {
        get => App.State<State>().TeamNumber;
        set => App.State<State>().TeamNumber = value;
    }

    private sealed class State
    {
        public int TeamNumber;
    }
}
