namespace Velmoro.Platform;

/// <summary>One saved value: exactly one member is set, or none for an absent key.</summary>
internal readonly record struct SettingValue(int? Int = null, float? Float = null, string? Text = null);

/// <summary>The saved settings in memory, written to their file by a timer and when the application ends.</summary>
internal sealed class SettingsStore : IDisposable
{
    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(2);

    private readonly App _app = App.Current;
    private readonly Lock _valuesLock = new();
    private readonly Lock _fileLock = new();
    private readonly Dictionary<string, SettingValue> _values = SettingsFile.Read();
    private readonly Timer _timer;
    private bool _changed;
    private bool _disposed;
    private TaskCompletionSource _nextSave = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Makes the temporary file of each save; a test puts a full disk in its place.</summary>
    internal Func<string, FileStream> CreateUnfinished { get; set; } = OwnFile.CreateNew;

    /// <summary>Why the settings could not be written, until the game has told the player.</summary>
    public UnsavedProgress Unsaved { get; } = new();

    public SettingsStore() => _timer = new Timer(_ => Save(), null, SaveInterval, SaveInterval);

    public SettingValue Get(string key)
    {
        lock (_valuesLock)
            return _values.GetValueOrDefault(key);
    }

    public void Set(string key, SettingValue value)
    {
        lock (_valuesLock)
        {
            _changed |= _values.GetValueOrDefault(key) != value;
            if (value == default)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public Task SaveSoon()
    {
        Task saved;
        lock (_valuesLock)
            saved = _nextSave.Task;
        _timer.Change(TimeSpan.Zero, SaveInterval);
        return saved;
    }

    public void Dispose()
    {
        _timer.Dispose();
        lock (_fileLock)
        {
            Save();
            _disposed = true;
        }
    }

    private void Save()
    {
        lock (_fileLock)
        {
            var (values, attempt) = TakeChanges();
            try
            {
                if (_disposed || values is null)
                    return;
                _app.MakeCurrent();
                if (DataFolder.Attempt(() => SettingsFile.Write(values, CreateUnfinished)) is not { } failure)
                    return;
                Unsaved.Note(failure);
                lock (_valuesLock)
                    _changed = true;
            }
            finally
            {
                attempt.TrySetResult();
            }
        }
    }

    /// <summary>What there is to write, if anything has changed, and the attempt that those who asked for it wait for.</summary>
    private (Dictionary<string, SettingValue>? Values, TaskCompletionSource Attempt) TakeChanges()
    {
        lock (_valuesLock)
        {
            var copy = _changed ? new Dictionary<string, SettingValue>(_values) : null;
            var attempt = _nextSave;
            (_changed, _nextSave) = (false, new(TaskCreationOptions.RunContinuationsAsynchronously));
            return (copy, attempt);
        }
    }
}
