/*
 * Builds the skins, levels, names, monsters and bot tuning from tab-separated tables. Each reader
 * asks TableRow.Read for the lines after the headers and picks cells by fixed position; a missing
 * cell or bad number mostly throws with the table and line. Paired tables, such as "CSV/exp" and
 * "CSV/expb", share one private reader and so must keep the same layout.
 */
namespace Velmoro.Client;

/// <summary>The readers of the configuration tables. Every call answers new rows, which belong to the caller.</summary>
public static partial class LoadSkill
{
    /// <summary>
    /// The number of leading lines to skip, passed as firstPiece. Blank lines count towards it.
    /// </summary>
    private const int ShortHeader = 1;
    private const int LongHeader = 4;

    /// <summary>
    /// Reads to the end, so a last skin without a closing line feed still counts. Rows with an
    /// empty id are skipped.
    /// </summary>
    public static List<SkinItemConfig> getSkinConfigList() =>
    [
        .. TableRow.Read("CSV/skin", LongHeader, toTheEnd: true).Where(row => row[1].Length > 0).Select(row => new SkinItemConfig
        {
            id = row.Int(1),
            name = row[2],
            skinId = row[3],
            hp = row.Int(4),
            skillIds = row[5],
            buy = row.Int(8),
            skinPrice = row.Int(9),
            unlockConditions = row[10],
            skinType = row.Int(11),
            skinIndex = row.Int(12),
            skinNew = row.Int(13),
            deathshow = row[14],
            bloodposition = row.Float(15),
        }),
    ];

    /// <summary>The experience of each level, for A/B group 1.</summary>
    public static Dictionary<int, float> getExpDictionary() => ReadExperience("CSV/exp");

    public static Dictionary<int, float> getExpDictionaryb() => ReadExperience("CSV/expb");

    public static List<string> getNameList() => [.. TableRow.Read("CSV/name", ShortHeader).Select(row => row[1])];

    public static List<BeatData> getBeatDictionary() =>
        [.. TableRow.Read("CSV/beat", ShortHeader).Select(row => new BeatData(row.Int(0), row[1]))];

    /// <summary>
    /// Two cells are lenient: an empty range reads as 0, and a scale that cannot be parsed gives 0
    /// instead of throwing.
    /// </summary>
    public static List<MonsterData> getMonstersDictionary() =>
    [
        .. TableRow.Read("CSV/monsters", ShortHeader).Where(row => row[0].Length > 0).Select(row => new MonsterData
        {
            id = row.Int(0),
            type = (EMonsterType)row.Int(1),
            strength = row.Int(2),
            shootType = row.Int(3),
            shootTime = row.Int(4),
            skillType = row.Int(5),
            hit = row.Float(6),
            arrowspeed = row.Float(7),
            range = row.Number(8, 0f),
            skinId = row.Int(9),
            HP = row.Float(10),
            exp = row.Float(11),
            normalPoint = row.Float(12),
            unusualPoint = row.Float(13),
            scale = float.TryParse(row[14], out float scale) ? scale : 0,
        }),
    ];

    /// <summary>The bots' tuning by the player's level, for A/B group 1.</summary>
    public static Dictionary<int, AIAttributeData> getAIAttribute() => ReadBotTuning("CSV/aiattribute");

    public static Dictionary<int, AIAttributeData> getAIAttributeb() => ReadBotTuning("CSV/aiattributeb");

    /// <summary>
    /// Every filled cell is a word, whatever its column, so one line may hold several.
    /// </summary>
    public static List<string> GetSensitiveWord() =>
    [
        .. TableRow.Read("CSV/sensitiveword", ShortHeader, toTheEnd: true).SelectMany(row => row.Cells).Where(word => word != ""),
    ];

    /// <summary>
    /// The level is the line's place in the file, not a cell: the line after the header is level 1.
    /// A blank line leaves its level out and does not shift those after it.
    /// </summary>
    private static Dictionary<int, float> ReadExperience(string table) =>
        TableRow.Read(table, ShortHeader).ToDictionary(row => row.Piece, row => row.Float(1));

    /// <summary>
    /// Two rows with the same player level throw here.
    /// </summary>
    private static Dictionary<int, AIAttributeData> ReadBotTuning(string table) =>
        TableRow.Read(table, ShortHeader).Select(ReadBotTuning).ToDictionary(tuning => tuning.playerLevel);

    private static AIAttributeData ReadBotTuning(TableRow row)
    {
        // Cells 1 to 3 each hold one tier's range. "3-6", "5-9" and "8-12" become the minimums 3,
        // 5, 8 and the maximums 6, 9, 12.
        int[][] levelRanges = [Joined<int>(1, count: 2), Joined<int>(2, count: 2), Joined<int>(3, count: 2)];
        return new AIAttributeData
        {
            playerLevel = row.Int(0),
            AIMinLevel = [.. levelRanges.Select(range => range[0])],
            AIMaxLevel = [.. levelRanges.Select(range => range[1])],
            shootTime = Joined<float>(4, count: 3),
            randomAngle = Joined<float>(5, count: 3),
            findDistance = row.Float(6),
            findTime = row.Float(7),
        };

        // Too few numbers throw, and extra ones are dropped: "1-2-3-4" with a count of 3 gives 1,
        // 2, 3. As "-" separates, a negative number cannot be written: "-3-5" starts with an empty
        // piece, which throws.
        T[] Joined<T>(int cell, int count) where T : INumber<T>
        {
            var numbers = row.Numbers<T>(cell, '-');
            return numbers.Length >= count ? numbers[..count] : throw row.Error($"cell {cell} needs {count} numbers");
        }
    }
}
