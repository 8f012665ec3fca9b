/*
 * Builds one grid item for each unlocked skin when the component starts, and marks the account's
 * current one. A click on an item goes through Choose, which moves the mark with Select, updates
 * the account and then raises Chosen. A click on a skill button shows a notice that a timer hides.
 * The marked item is remembered between clicks, so that its mark can be removed and a repeated
 * click ignored.
 */
namespace Velmoro.Client;

/// <summary>The player's heroes in a grid, of which a click makes one the account's hero.</summary>
public sealed class HeroChoices : Component
{
    private const float NoticeSeconds = 1;

    private static readonly Color[] Checkerboard = [new(0.69f, 0.81f, 1), new(0.86f, 0.91f, 0.99f)];

    public Grid gridRoot = null!;
    public Template choice = null!;

    /// <summary>Each row starts with the colour that the row above did not; otherwise the colours alternate by position.</summary>
    public bool checkerboard = true;

    /// <summary>Explains the skill that was clicked.</summary>
    public SceneObject notice = null!;

    private SceneObject? mSelectSkillItem;

    public Action<SkinItemConfig>? Chosen { get; set; }

    /// <summary>It is too late to pick another hero.</summary>
    public bool IsLocked { get; set; }

    private static UserDataManager Account => UserDataManager.Instance;

    protected override void WhenStarted()
    {
        var skills = LoadSkill.getSkillDictionary();
        var owned = ConditionManager.Instance.getSkinConfigItem()
            .Where(skin => skin.skinId != "" && Account.getIsUnlockSkinId(skin.id));
        foreach (var (index, skin) in owned.Index())
        {
            var item = choice.Instantiate(gridRoot.Owner);
            item.Name = $"{skin.id}";
            item.Require<Sprite>("herosprite").SpriteName = Utils.GetHeroIconName(skin.skinId);
            item.Require<Sprite>("herosprite/bg").Color = Checkerboard[ColourAt(index)];
            item.Require<Button>().OnClick = () => Choose(item, skin);
            ShowSkills(item, HeroSkill.Of(skin, skills));
            // Select rather than Choose, so that the initial mark neither writes to the account
            // nor raises Chosen.
            if (skin.id == Account.SkinId)
                Select(item);
        }
        gridRoot.Reposition();
    }

    /// <summary>
    /// With 4 columns, index 4 gives 4 + 1 = 5 and so colour 1, below colour 0 at index 0; without
    /// the checkerboard it gives colour 0. A checkerboard needs a column count other than 0.
    /// </summary>
    private int ColourAt(int index) => (checkerboard ? index + index / gridRoot.Columns : index) % Checkerboard.Length;

    private void ShowSkills(SceneObject item, List<HeroSkill?> skills)
    {
        foreach (var (index, skill) in skills.Index())
        {
            // Buttons are numbered from the end: of 3 skills, the first takes Button_skills3 and
            // the last Button_skills1. A null skill still counts, so the others keep their
            // numbers.
            if (skill is null || item.Find($"herosprite/Button_skills{skills.Count - index}") is not { } button)
                continue;
            button.SetActive(true);
            button.Require<Sprite>().SpriteName = skill.Icon;
            button.Require<Button>().OnClick = () => OnSkillNoticeClick(skill);
        }
    }

    private void Choose(SceneObject item, SkinItemConfig skin)
    {
        if (IsLocked || item == mSelectSkillItem)
            return;
        Select(item);
        Account.ChooseHero(skin);
        Chosen?.Invoke(skin);
    }

    private void Select(SceneObject item)
    {
        mSelectSkillItem.OrNull()?.Child("herosprite/Select").SetActive(false);
        item.Child("herosprite/Select").SetActive(true);
        mSelectSkillItem = item;
    }

    private void OnSkillNoticeClick(HeroSkill skill)
    {
        notice.Require<Label>("Label").Text = skill.Description;
        notice.SetActive(true);
        // Restarts the wait: a second click after 0.8 seconds keeps the notice until 1.8, where
        // the older call would have hidden it at 1.
        CancelCalls(SetNoticeDismiss);
        CallAfter(NoticeSeconds, SetNoticeDismiss);
    }

    private void SetNoticeDismiss() => notice.SetActive(false);
}
