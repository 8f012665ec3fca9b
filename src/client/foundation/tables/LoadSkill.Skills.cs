/*
 * Turns the skill tables into dictionaries and lists keyed by ESkillType or row number.
 * TableRow.Read supplies the lines and checks the cells, and the methods here choose columns by
 * fixed position, so moving a column in a table means changing its index here. Nothing is cached:
 * each call reads its table again.
 */
namespace Velmoro.Client;

public static partial class LoadSkill
{
    /// <summary>Whether an id may be a key of the skill table.</summary>
    public static bool getCanUse(int id) => id is >= 0 and < (int)ESkillType.Type_Over;

    /// <summary>
    /// Rows whose type is out of range are dropped, but only after being parsed, so a bad cell in
    /// them still throws. Two rows of one type throw as well.
    /// </summary>
    public static Dictionary<ESkillType, SkillData> getSkillDictionary(string path = "CSV/skill") =>
        TableRow.Read(path, LongHeader)
        .Select(ReadSkill)
        .Where(skill => getCanUse((int)skill.type))
        .ToDictionary(skill => skill.type);

    /// <summary>For each skill, those that leave a hero's pool once it is learned.</summary>
    public static Dictionary<ESkillType, List<ESkillType>> getSkillMask(string path = "CSV/skillmask") =>
        TableRow.Read(path, LongHeader).Where(row => row[1].Length > 0).ToDictionary(
            row => (ESkillType)row.Int(1),
            row => row.Numbers<int>(3, '.').Select(id => (ESkillType)id).ToList());

    /// <summary>For each row of a weight table, its pool: every skill as many times as it weighs.</summary>
    public static Dictionary<int, List<ESkillType>> getSkillWeight(string path)
    {
        // Reading starts at piece 0 because the first line holds the skill ids that head the
        // columns.
        var rows = TableRow.Read(path, firstPiece: 0, toTheEnd: true).ToList();
        // Cell 0 is skipped, and the columns end at the first heading that is not a number. Index
        // comes before Skip, so each column keeps its true cell number.
        var columns = rows[0].Cells.Index().Skip(1)
            .TakeWhile(cell => int.TryParse(cell.Item, out _))
            .Select(cell => (Cell: cell.Index, Skill: (ESkillType)int.Parse(cell.Item)))
            .Where(column => IsOfferedInThisMode(column.Skill))
            .ToList();
        // Weights of 3, empty and 1 put the first skill in the pool three times, the second not at
        // all and the third once, so an even draw picks the first 3 times in 4. Negative weights
        // count as 0, since Repeat would throw on them.
        return rows.Where(row => row.Piece >= 2 && row[0].Length > 0).ToDictionary(
            row => row.Int(0),
            row => columns.SelectMany(each => Enumerable.Repeat(each.Skill, Math.Max(row.Number(each.Cell, 0), 0))).ToList());
    }

    /// <summary>The skill collection by row number, counted from 1.</summary>
    public static Dictionary<int, SkillContent> getSkillContentt(string path = "CSV/skillcontent") =>
        TableRow.Read(path, LongHeader).ToDictionary(
            row => row.Piece - LongHeader + 1,
            row => new SkillContent { id = row.Int(1), name = row[3], content = row[4], tips = row[5], path = row[6] });

    public static List<ESkillType> getUnusualSkill() => ReadSkillIds("CSV/unusual_skill");

    public static List<ESkillType> getBestSkill() => ReadSkillIds("CSV/best_skill");

    public static List<ESkillType> getAISkill() => ReadSkillIds("CSV/aiskill");

    private static List<ESkillType> ReadSkillIds(string table) =>
        [.. TableRow.Read(table, ShortHeader).Select(row => (ESkillType)row.Int(0))];

    /// <summary>
    /// Three skills are offered in one mode only. The mode is read while a pool is built, so a pool
    /// kept across a change of mode still reflects the old one.
    /// </summary>
    private static bool IsOfferedInThisMode(ESkillType skill) =>
        GameLogic.Mode == EModeType.eOneUnlimitedRoomNew
        || skill is not (ESkillType.Attack_DragronDouble or ESkillType.Defense_TrapHarmNoDeath or ESkillType.MinMap_BoxSkillShow);

    /// <summary>
    /// Needs at least 23 cells, since cell 22 is read even when empty. Empty numbers take the
    /// default given beside them, but the type in cell 1 must be filled.
    /// </summary>
    private static SkillData ReadSkill(TableRow row) => new()
    {
        type = (ESkillType)row.Int(1),
        ContentID = row.Number(3, 0),
        ModiHit = row.Number(4, 1f),
        ModiDefence = row.Number(5, 1f),
        ModiSpeed = row.Number(6, 1f),
        ModiDistance = row.Number(7, 1f),
        ModiArrowSpeed = row.Number(8, 1f),
        ModiHitInter = row.Number(9, 1f),
        ModiHP = row.Number(10, 0f),
        maxLevel = row.Number(11, 0),
        value1 = row.Number(12, 0f),
        value2 = row.Number(13, 0f),
        value3 = row.Number(14, 0f),
        value4 = row.Number(15, 0f),
        icon = row[17],
        repel = row.Number(18, 1f),
        arrowScale = row.Number(19, 1f),
        rate = row.Number(20, 1f),
        path = row[21],
        skillList = [.. row.Numbers<int>(22, ';')],
    };
}
