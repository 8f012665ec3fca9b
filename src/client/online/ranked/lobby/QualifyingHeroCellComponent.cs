/*
 * Shows one hero's icon, background and skill icons, all filled by Refresh, which has to run
 * before HeroInfo is read. A click on a skill icon opens the shared tip with that skill's
 * description, and a delayed call hides it again.
 */
namespace Velmoro.Client;

/// <summary>A hero who can be chosen for the ranked match. A click on a skill explains it for a moment.</summary>
public sealed class QualifyingHeroCellComponent : Component
{
    private const float SKILL_TIPS_SHOW_TIME = 1;

    public Sprite _heroIcon = null!, _bg = null!;
    public SceneObject _selectNode = null!, _skillTipsNode = null!;
    public Label _skillTips = null!;
    public List<Sprite> _skillIconList = [];

    public SkinItemConfig HeroInfo { get; private set; } = null!;

    public void Refresh(SkinItemConfig skin, Color background)
    {
        HeroInfo = skin;
        _heroIcon.SpriteName = Utils.GetHeroIconName(skin.skinId);
        _bg.Color = background;
        RefreshSkillIcon();
    }

    public void SetIsSeleted(bool isSelected) => _selectNode.SetActive(isSelected);

    private void RefreshSkillIcon()
    {
        // Skills and icons are paired by position; OfType drops null skills first, so a later
        // skill moves up instead of leaving a gap.
        foreach (var (icon, skill) in _skillIconList.Zip(HeroSkill.Of(HeroInfo).OfType<HeroSkill>()))
        {
            icon.Owner.SetActive(true);
            icon.SpriteName = skill.Icon;
            icon.Require<Button>().OnClick = () => OnClickSkillIcon(skill);
        }
    }

    private void OnClickSkillIcon(HeroSkill skill)
    {
        _skillTips.Text = skill.Description;
        _skillTipsNode.SetActive(true);
        // Restarts the time for the new tip: with clicks at 0 and 0.8 seconds it hides at 1.8, not
        // at 1.
        CancelCalls(SkillTipsHide);
        CallAfter(SKILL_TIPS_SHOW_TIME, SkillTipsHide);
    }

    private void SkillTipsHide() => _skillTipsNode.SetActive(false);
}
