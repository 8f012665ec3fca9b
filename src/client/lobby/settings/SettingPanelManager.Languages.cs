/*
 * Marks one of eight language buttons and applies its language to the client. PrepareLanguages
 * wires the buttons and selects the current language through selectLanguageCallback, the same path
 * that a click takes. That method saves the choice, refreshes the texts and moves the mark, which
 * defaultLanguageNode remembers.
 */
using static Velmoro.Platform.SystemLanguage;

namespace Velmoro.Client;

// The choice of language.
public sealed partial class SettingPanelManager
{
    /// <summary>The languages of the buttons "language1" to "language8".</summary>
    private static readonly SystemLanguage[] Languages =
        [English, Portuguese, Spanish, Russian, ChineseSimplified, ChineseTraditional, Japanese, Korean];

    private static readonly Color SelectedText = Color.FromBytes(91, 93, 96);

    public SceneObject languageParentNodes = null!;

    /// <summary>The button that is shown as selected.</summary>
    private SceneObject? defaultLanguageNode;

    private static void ShowSelected(SceneObject button, bool selected)
    {
        button.Child("bg_red").SetActive(selected);
        button.Child("bg_white").SetActive(!selected);
        button.Require<Label>("Label").Color = selected ? SelectedText : Color.White;
    }

    private void PrepareLanguages()
    {
        // The array's order must match the buttons: index 0 is "language1", so English, and index
        // 7 is "language8", Korean.
        foreach (var (index, language) in Languages.Index())
        {
            var button = languageParentNodes.Child($"language{index + 1}");
            button.Require<Button>().OnClick = () => selectLanguageCallback(button, language);
            if (language == LanguageManager.Instance.getLanguageType())
                selectLanguageCallback(button, language);
        }
    }

    private void selectLanguageCallback(SceneObject button, SystemLanguage language)
    {
        PlayClick();
        // At start the field is still null, so the current language passes this check and gets its
        // mark.
        if (button == defaultLanguageNode)
            return;

        // So that the notice board loads again, in the new language.
        var saved = NativeDataManager.Instance;
        saved.SetNoticeVersion("");
        saved.SetNoticeJsonData("");

        // The language changes before the refreshes below, which would otherwise redraw in the old
        // one.
        LanguageManager.Instance.setLanguageType(language);
        saved.SetLanguage(language);
        Home?.updateLanguage();
        LanguageManager.Instance.updateUILanguage();
        RefreshPromotion();

        if (defaultLanguageNode != null)
            ShowSelected(defaultLanguageNode, false);
        ShowSelected(defaultLanguageNode = button, true);
    }
}
