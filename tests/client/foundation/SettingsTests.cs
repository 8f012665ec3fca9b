/*
 * Checks how NativeDataManager turns a stored number into a yes or no, by writing the saved
 * setting directly.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly HeadlessApp _app = new RecordingHost().StartApp();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Negative marks count too, so the reader must compare with zero.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void ANewSkinIsWaitingForAnyStoredMarkButZero(int stored, bool waiting)
    {
        SavedSettings.SetInt("newSkinUnlock", stored);

        Assert.Equal(waiting, NativeDataManager.Instance.getIsNewSkinUnlock());
    }
}
