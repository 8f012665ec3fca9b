namespace Velmoro.Screens;

internal static class SkillScreens
{
    private const int IconsPerRow = 18;
    private const float IconSpacing = 70;

    [Screen("skill-icons", Scene = null)]
    public static void Icons(ScriptedPlayer player)
    {
        var root = player.Build("{UiRoot: {}, Sprite: {picture: kit/backdrop}}");
        var icons = LoadSkill.getSkillDictionary("CSV/skill").Values.Select(row => row.icon).Distinct();
        foreach (var (index, icon) in icons.Index())
        {
            var (row, column) = Math.DivRem(index, IconsPerRow);
            var cell = player.Build($"Sprite: {{picture: {icon}, size: 56}}", root);
            cell.LocalPosition = new Vector3(column - 8.5f, 4.5f - row, 0) * IconSpacing;
        }
        player.Step();
    }
}
