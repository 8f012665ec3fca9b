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

    /// <summary>The seconds of matching after which the player may give up.</summary>
    public static int ShowCloseButtonCountDown
    {
        get => App.State<State>().ShowCloseButtonCountDown;
        set => App.State<State>().ShowCloseButtonCountDown = value;
    }

    private sealed class State
    {
        public int ShowCloseButtonCountDown;
        public int TeamNumber;
    }
}
