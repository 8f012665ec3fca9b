/*
 * Reads the typed text as the number of an ESkillType and passes it to the skill controller in
 * GameValues; without a controller the text stays in the field.
 */
namespace Velmoro.Client;

/// <summary>Teaches the player's hero the skill whose id a developer types.</summary>
public sealed class UITestInput : Component
{
    private const int LongestText = 40;

    public InputField input = null!;

    public void buttoncallback()
    {
        var skills = GameValues.Instance.m_skillController;
        if (skills == null)
            return;
        // Text that is not a whole number teaches nothing, but is cleared all the same.
        if (int.TryParse(input.Text, out int id))
            skills.switchSkillType((ESkillType)id, ELearnSkillType.eLevel);
        input.Text = "";
    }

    protected override void WhenStarted()
    {
        Owner.SetActive(Debugger.ifShowSkill);
        input.MaxLength = LongestText;
    }
}
