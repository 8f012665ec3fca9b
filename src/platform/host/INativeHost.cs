namespace Velmoro.Platform;

/// <summary>The application's own code beside the engine, as the shell supplies it. Used on the main thread only.</summary>
public interface INativeHost
{
    SystemLanguage Language { get; }

    Reachability Reachability { get; }

    /// <summary>The same text at every start on this device.</summary>
    string UniqueId { get; }

    /// <summary>Runs a method with int, long, bool and text arguments. Null when it has no result, or is unknown.</summary>
    object? Call(string method, IReadOnlyList<object> arguments);

    /// <summary>Opens a web address outside the application.</summary>
    void OpenLink(string url);
}

/// <summary>The language of the device. The numbers are saved, so they never change.</summary>
public enum SystemLanguage
{
    Unknown = 0,

    /// <summary>Chinese, when the device does not say in which script.</summary>
    Chinese = 6,
    English = 10,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}

/// <summary>How the device reaches the internet.</summary>
public enum Reachability { None, CarrierData, LocalNetwork }
