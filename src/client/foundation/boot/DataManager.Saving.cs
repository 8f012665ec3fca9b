namespace Velmoro.Client;

// A player whose progress cannot be saved hears of it once, with the reason, rather than find it lost at the next start.
public sealed partial class DataManager
{
    private static string UnsavedTextOf(SaveFailure failure) => failure switch
    {
        SaveFailure.DiskFull => "progress_unsaved_disk_full",
        SaveFailure.NotAllowed => "progress_unsaved_not_allowed",
        _ => "progress_unsaved_unwritable",
    };

    /// <summary>Not while a sheet of the phone's own covers the toasts, which would leave them unseen.</summary>
    private static void TellOfUnsavedProgress()
    {
        if (!Ui.IsCovered(UiLayer.Tips) && SavedSettings.TakeSaveFailure() is { } failure)
            TipsManager.Instance.showTipOnce(LanguageManager.Text(UnsavedTextOf(failure)));
    }
}
