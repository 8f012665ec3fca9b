using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>Keeps the game out of a data folder that other users could change under it, and tells the player what to do.</summary>
internal static class FolderRefusal
{
    private static readonly Dictionary<UnsafeFolder.Fault, string> Texts = new()
    {
        [UnsafeFolder.Fault.OthersMayWrite] = "data_folder_open",
        [UnsafeFolder.Fault.OwnedByAnother] = "data_folder_of_another",
        [UnsafeFolder.Fault.LinkOfAnother] = "data_folder_link_of_another",
        [UnsafeFolder.Fault.OpenAbove] = "data_folder_open_above",
    };

    /// <summary>
    /// Makes the data folder if it is missing. The saved language lies inside the folder, so the message box speaks the one
    /// that a first start would take, with the English below it: the desktop's own box draws with the system's fonts, which
    /// may have no letters of that language, and then leaves the line blank. The console keeps to English, as every other
    /// start-up message does.
    /// </summary>
    /// <exception cref="StartupException">Others could change the folder; nothing in it was made or read.</exception>
    public static void Check(GameSetup setup)
    {
        if (UnsafeFolder.Prepare(setup.DataFolder) is not { } found)
            return;
        string Said(SystemLanguage language) =>
            string.Format(LanguageManager.FirstStartText(language, Texts[found.Why]), found.Folder, found.Culprit);
        string inEnglish = Said(SystemLanguage.English), inTheirs = Said(setup.Language);
        throw new StartupException(found.Describe())
        {
            IsToldOnDesktop = true,
            ShownTitle = string.Format(LanguageManager.FirstStartText(setup.Language, "data_folder_title"), GameWindow.Title),
            ShownText = inTheirs == inEnglish ? inEnglish : $"{inTheirs}\n\n{inEnglish}",
        };
    }
}
