/*
 * Fills in a skill's icon and texts and shows its description on a click; the shared touch event,
 * heard from start to destruction, hides it again.
 */
namespace Velmoro.Client;

/// <summary>A skill's icon. A click shows its description until the next touch.</summary>
public sealed class UIFirstChargePanelSkillIcon : Component
{
    public Sprite SkillIcon = null!;
    public SceneObject Tips = null!;
    public Label SkillName = null!;
    public Label SkillInfo = null!;

    public void RefreshSkillIcon(string spriteName, string skillInfo, string skillName)
    {
        // Undoes an earlier SetVisible(false), so a hidden icon can be filled again.
        SetVisible(true);
        SkillIcon.SpriteName = spriteName;
        SkillInfo.Text = skillInfo;
        SkillName.Text = skillName;
    }

    public void SetVisible(bool visible) => SkillIcon.Owner.SetActive(visible);

    public void OnClick() => Tips.SetActive(true);

    protected override void WhenStarted() => EventDispatcher.instance.AddEventListener(EventNameList.eEventOnTouch, OnTouch);

    /// <summary>
    /// The dispatcher is shared and would otherwise keep calling OnTouch on a destroyed icon.
    /// </summary>
    protected override void WhenDestroyed() => EventDispatcher.instance.RemoveEventListener(EventNameList.eEventOnTouch, OnTouch);

    private void OnTouch(object? param) => Tips.SetActive(false);
}
