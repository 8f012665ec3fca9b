/*
 * Shows the skill icons as a sheet, the reel that offers skills, and the auras that some skills
 * give. Icons builds its own interface without a match, while the others start from an
 * OfflineMatch. Offers goes on from Rolling once a choice is allowed.
 */
namespace Velmoro.Screens;

internal static class SkillScreens
{
    /// <summary>
    /// Tied to the 8.5 in Icons, which is half of 18 - 1 and centres the row, so the two must
    /// change together.
    /// </summary>
    private const int IconsPerRow = 18;
    private const float IconSpacing = 70;

    [Screen("skill-icons", Scene = null, Proofread = false)]
    public static void Icons(ScriptedPlayer player)
    {
        var root = player.Build("{UiRoot: {}, Sprite: {picture: kit/backdrop}}");
        // Distinct leaves one cell for an icon that several skills share.
        var icons = LoadSkill.getSkillDictionary("CSV/skill").Values.Select(row => row.icon).Distinct();
        foreach (var (index, icon) in icons.Index())
        {
            var (row, column) = Math.DivRem(index, IconsPerRow);
            var cell = player.Build($"Sprite: {{picture: {icon}, size: 56}}", root);
            // Index 20 is row 1, column 2, so it lies at (2 - 8.5) * 70 = -455 and (4.5 - 1) * 70
            // = 245.
            cell.LocalPosition = new Vector3(column - 8.5f, 4.5f - row, 0) * IconSpacing;
        }
        player.Step();
    }

    [Screen("skill-reel-rolling", Scene = null)]
    public static void Rolling(ScriptedPlayer player)
    {
        _ = new OfflineMatch(player, emptied: false);
        player.Wait(0.8f);
    }

    [Screen("skill-reel-offers", Scene = null)]
    public static void Offers(ScriptedPlayer player)
    {
        Rolling(player);
        // Rolling stops while the reel still turns, so this waits until it can be chosen from.
        player.WaitUntil(() => GameValues.Instance.canChooseSkill);
        player.Step();
    }

    [Screen("skill-auras", Scene = null, Proofread = false)]
    public static void Auras(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        match.Learn(ESkillType.Special_ReboundHit);
        // The targets stand three units to either side and get their skills directly, while the
        // hero learns his through the match.
        match.AddTarget(-3, 0).m_skillController.switchSkillType(ESkillType.Special_StaticDefenceUp, ELearnSkillType.eLevel);
        match.AddTarget(3, 0).m_skillController.switchSkillType(ESkillType.Get_Nail, ELearnSkillType.eLevel);
        player.Wait(0.5f);
    }
}
