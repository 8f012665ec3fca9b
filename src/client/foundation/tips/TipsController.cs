namespace Velmoro.Client;

/// <summary>A battle tip. Its template calls <see cref="onFinish"/> when it ends, which lets the next one show.</summary>
public sealed class TipsController : Component
{
    private const int addwidth = 220;
    private const int TwoLineHeight = 59;
    private const float WidestLine = 0.6f * GameConfigs.width;

    /// <summary>Screen units kept free around what the tip makes way for.</summary>
    private const float Clearance = 8;

    public Label label = null!;

    /// <summary>The second line, hidden until it is needed.</summary>
    public Label label1 = null!;
    public Sprite sprite = null!;

    private TipType type;

    public void setSkill(ESkillType skillId)
    {
        type = TipType.ETip_Skill;
        if (!SkillManager.Instance.m_SkillList.TryGetValue(skillId, out var skill))
        {
            // Ended at once: left alone, a tip with no row would hold back every tip queued after it.
            onFinish();
            return;
        }

        string title = LanguageManager.Text($"skill_content_title_{skill.ContentID}");
        string description = label.Text = LanguageManager.Text($"skill_content_des_{skill.ContentID}");
        if (label.Width > WidestLine)
        {
            int split = (int)(description.Length / (label.Width / WidestLine));
            ShowSecondLine(description[split..]);
            description = description[..split];
        }
        ShowLine($"{Highlighted(title)}:{description}");
    }

    public void setDefeated(string name1, string name2)
    {
        type = TipType.ETip_Defeat;
        var player = GameValues.Instance.player;
        if (player == null)
            onFinish();
        else if (name1 == player.Name)
            ShowLine($"{LanguageManager.Text("you_defeat")} {Highlighted(name2)}");
        else
            ShowLine($"{Highlighted(name2)} {LanguageManager.Text("defeat_you")}");
    }

    /// <summary>
    /// Moves the tip below a banner it would cover, if there is one, and narrows it, if need be, to pass beside the minimap in the top left
    /// corner. The tip stands centred, in a panel whose origin is the middle of the screen.
    /// </summary>
    public void KeepClearOf(Rect? banner, Rect? minimap)
    {
        float panelScale = Owner.Parent!.LocalScale.X;
        float room = minimap is { } map ? 2 * (-map.Max.X - Clearance) / panelScale : float.MaxValue;
        float scale = MathF.Min(1, room / sprite.Width);
        Owner.LocalScale = new Vector3(scale, scale, 1);
        if (banner is not { } above)
            return;
        float top = (above.Min.Y - Clearance) / panelScale - scale * sprite.Owner.LocalPosition.Y;
        Owner.LocalPosition = Owner.LocalPosition with { Y = MathF.Min(Owner.LocalPosition.Y, top) };
    }

    public void onFinish() => EventDispatcher.instance.InvokeEvent(
        type == TipType.ETip_Skill ? EventNameList.eEventTipsSkill : EventNameList.eEventTipsDefeat);

    private static string Highlighted(string text) => $"[1abcf1]{text}[-]";

    private void ShowLine(string text)
    {
        label.Text = text;
        sprite.Width = addwidth + label.Width;
    }

    private void ShowSecondLine(string text)
    {
        label1.Owner.SetActive(true);
        label1.Text = text;
        sprite.Height = TwoLineHeight;
    }
}
