namespace Velmoro.Client;

// The panel's three option buttons.
public sealed partial class SkillManager
{
    private const int OptionCount = 3;

    /// <summary>How far the tile of a held option sinks.</summary>
    private const float piany = 6;

    private readonly SkillClass[] skill = new SkillClass[OptionCount];
    private readonly SceneObject?[] skillObject = new SceneObject?[OptionCount];
    private readonly bool[] skillPress = new bool[OptionCount];

    public void SkillFirstClick() => Choose(0);

    public void SkillSecondClick() => Choose(1);

    public void SkillThirdClick() => Choose(2);

    public void setButtonEnable(bool enabled)
    {
        foreach (var option in skill)
            option.button.Interactable = enabled;
    }

    public void addSkill(int index, int id)
    {
        skillShow[index] = id;
        skill[index].ShowName(GetSkillData(id));
    }

    public void addSkillObject(int index, SceneObject tile) => skillObject[index] = tile;

    /// <summary>Forgets the three offers and their tiles.</summary>
    public void resetSkillShow()
    {
        Array.Clear(skillObject);
        for (int index = 0; index < OptionCount; index++)
            addSkill(index, NoOffer);
    }

    private void BindOptions()
    {
        Action[] clicks = [SkillFirstClick, SkillSecondClick, SkillThirdClick];
        for (int index = 0; index < OptionCount; index++)
        {
            skill[index] = SkillObject.Require<SkillClass>($"skill{index + 1}");
            skill[index].button.OnClick = clicks[index];
            setButtonPress(index);
        }
    }

    private void setButtonPress(int index)
    {
        var pointer = PointerListener.On(skill[index].button.Owner);
        pointer.OnPress = (_, pressed) => Press(index, pressed);
        pointer.OnDragOver = (_, over) => Sink(index, over && skillPress[index]);
    }

    /// <summary>Lets go of every held option, as the player would, before the offers are forgotten.</summary>
    private void ReleaseOptions()
    {
        for (int index = 0; index < OptionCount; index++)
            Press(index, false);
    }

    // The attack stick hides while an option is held, so that the press cannot also aim. It comes back with the release even
    // when a death has taken the offers away in between, unless the end of the match has put both sticks away.
    private void Press(int index, bool pressed)
    {
        if (pressed == skillPress[index] || (pressed && skillObject[index] == null))
            return;
        skillPress[index] = pressed;
        Sink(index, pressed);
        var world = GameValues.Instance;
        world.showArrowJoy(!pressed && world.moveJoy.OrNull() is { IsActiveSelf: true });
    }

    private void Sink(int index, bool sunk)
    {
        if (skillObject[index].OrNull() is { } tile)
            tile.LocalPosition = new Vector3(0, sunk ? -piany : 0, 0);
    }

    private void Choose(int index)
    {
        if (!GameValues.Instance.canChooseSkill)
            return;
        HidePanel();
        switchSkillType(skillShow[index]);
        EnemyManager.Instance.isShowingMachine = false;
        GuideSkillClick();
    }
}
