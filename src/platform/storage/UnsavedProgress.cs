namespace Velmoro.Platform;

/// <summary>Why the saved settings could not be written.</summary>
public enum SaveFailure { DiskFull, NotAllowed, Other }

/// <summary>The first failure to save, kept until it is taken: a player hears of it once in a run, not at every try.</summary>
internal sealed class UnsavedProgress
{
    private const int NoSpaceOnUnix = 28, ReadOnlyOnUnix = 30;
    private const int DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);

    private readonly Lock _lock = new();
    private SaveFailure? _failure;
    private bool _isTaken;

    public void Note(Exception failure)
    {
        lock (_lock)
            _failure ??= KindOf(failure);
    }

    public SaveFailure? Take()
    {
        lock (_lock)
        {
            if (_isTaken || _failure is null)
                return null;
            _isTaken = true;
            return _failure;
        }
    }

    private static SaveFailure KindOf(Exception failure) => failure switch
    {
        UnauthorizedAccessException => SaveFailure.NotAllowed,
        IOException { HResult: ReadOnlyOnUnix } when !OperatingSystem.IsWindows() => SaveFailure.NotAllowed,
        IOException { HResult: NoSpaceOnUnix } when !OperatingSystem.IsWindows() => SaveFailure.DiskFull,
        IOException { HResult: DiskFullOnWindows or HandleDiskFullOnWindows } => SaveFailure.DiskFull,
        _ => SaveFailure.Other,
    };
}
