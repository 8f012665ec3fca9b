/*
 * Fills the name, skill title and description of two heroes once, at start, from the ids in the
 * public fields, so other ids must be set before then. Both ways out go through Close, which
 * records the showing and removes the panel. The close button then goes on to PopNewHeroPanel,
 * while the shop button opens the skin panel with both hero ids.
 */
namespace Velmoro.Client;

/// <summary>Announces two new heroes, each with one skill, and leads to their cards.</summary>
public sealed class UINewHeroPanel : Component
{
    private const int WentToHeroes = 2;

    public Label m_labelHeroName1 = null!, m_labelSkillTitle1 = null!, m_labelSkillContent1 = null!;
    public Label m_labelHeroName2 = null!, m_labelSkillTitle2 = null!, m_labelSkillContent2 = null!;
    public int m_nHeroId_1 = 147, m_nHero_1_SkillId = 184;
    public int m_nHeroId_2 = 146, m_nHero_2_SkillId = 186;

    public void onClickTips1() => ToggleShown(m_labelSkillContent1);

    public void onClickTips2() => ToggleShown(m_labelSkillContent2);

    public void onClickCloseBtn()
    {
        Close();
        UpdateTipsManager.PopNewHeroPanel();
    }

    public void onGoToHeroShop()
    {
        Close();
        PulvexUtils.ReportAnnouncementPanel(updateshow: 0, WentToHeroes);
        UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)?.setNewHeroInfo([m_nHeroId_1, m_nHeroId_2], true);
    }

    protected override void WhenStarted()
    {
        var skills = LoadSkill.getSkillDictionary();
        Introduce(m_nHeroId_1, m_nHero_1_SkillId, m_labelHeroName1, m_labelSkillTitle1, m_labelSkillContent1);
        Introduce(m_nHeroId_2, m_nHero_2_SkillId, m_labelHeroName2, m_labelSkillTitle2, m_labelSkillContent2);

        void Introduce(int skinId, int skillId, Label name, Label title, Label description)
        {
            // An id missing from the dictionary gives empty texts instead of stopping the panel
            // from opening.
            var skill = HeroSkill.Find(skillId, skills) ?? new HeroSkill("", TextNumber: 0);
            // The hero's id serves as the skin id here: 147 reads the text "skin_name_147".
            name.Text = LanguageManager.Text($"skin_name_{skinId}");
            (title.Text, description.Text) = (skill.Title, skill.Description);
        }
    }

    /// <summary>
    /// Flips the label's own flag, so the two descriptions open and close independently.
    /// </summary>
    private static void ToggleShown(Label label) => label.Owner.SetActive(!label.Owner.IsActiveSelf);

    private static void Close()
    {
        NativeDataManager.Instance.setTwoNewHeros145PanelShow();
        UIManager.RemoveUI(UIType.UI_NewHeroPanel);
    }
}
