/*
 * Checks how LoadSkill reads its tables, and how BeatData ranks a score. Each test writes a small
 * table into a temporary content folder and then calls the loader, which finds it under the same
 * CSV name as a shipped table. The tables differ in header length, in how they treat blank lines
 * and in whether a bad number is an error, so the expectations of one do not carry over to
 * another.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class TableTests : IDisposable
{
    private const string LongHeader = "h\nh\nh\nh\n";

    private readonly TempFolder _content = new();
    private readonly HeadlessApp _app;

    /// <summary>
    /// The temporary folder is the only content root, so no shipped table can be picked up by
    /// mistake.
    /// </summary>
    public TableTests() => _app = new HeadlessApp(options => options with { Content = new([_content.Path]) });

    public void Dispose()
    {
        _app.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void EmptySkillCellsKeepTheirDefaultsAndIdsOutOfRangeAreDropped()
    {
        // The blank line and the ids 1152 and -1 must be passed over without an error.
        Write("skill", LongHeader + SkillRow(0) + "\n" + SkillRow(1152) + SkillRow(-1) + SkillRow(7).TrimEnd('\n'));

        var skill = Assert.Single(LoadSkill.getSkillDictionary()).Value;

        Assert.Equivalent(new SkillData(), skill, strict: true);
    }

    /// <summary>
    /// Cells are counted from zero: the first row has cells 0 to 2, so cell 3 is the one missing.
    /// </summary>
    [Theory]
    [InlineData("|7|x\n", "CSV/skill:5: there is no cell 3")]
    [InlineData("|seven\n", "CSV/skill:5: 'seven' is not a number")]
    public void ABrokenRowNamesItsLine(string row, string message)
    {
        Write("skill", LongHeader + row);
        Assert.Equal(message, Assert.Throws<ContentException>(() => LoadSkill.getSkillDictionary()).Message);
    }

    [Theory]
    [InlineData(EModeType.eOneUnlimited, new[] { 5, 5, 5 })]
    [InlineData(EModeType.eOneUnlimitedRoomNew, new[] { 5, 5, 5, 181 })]
    public void AWeightRowRepeatsEachListedSkill(EModeType mode, int[] pool)
    {
        // The first line names the skills and later rows hold their weights. Row 2 gives skill 5
        // three times, nothing for the empty cell and 181 once, if the mode allows it; abc and 9
        // add nothing despite their weight.
        Write("weights", "x|5|7|181|abc|9\nskipped\n|1|1|1\n2|3||1|1|1");
        new SceneObject("modes").Add<ModeManager>().modeType = mode;
        _app.Step();

        var (key, skills) = Assert.Single(LoadSkill.getSkillWeight("CSV/weights"));

        Assert.Equal(2, key);
        Assert.Equal(pool, skills.Select(skill => (int)skill));
    }

    [Fact]
    public void BlankLinesUseUpTheirNumber()
    {
        Write("exp", "h\n|10\n\n|30\n");
        Write("skillcontent", LongHeader + "\n|9||a|b|c|d\n");

        // The key is the line's place after the header, so the blank second line leaves a gap
        // between 1 and 3.
        Assert.Equal([new(1, 10), new(3, 30)], LoadSkill.getExpDictionary().ToList());
        Assert.Equal(9, LoadSkill.getSkillContentt()[2].id);
    }

    [Fact]
    public void BotsMonstersAndWordsAreReadFromTheirCells()
    {
        Write("aiattribute", "h\n4|1-2|3-5|6-9|0.5-1-1.5|30-20-10|8|2\n");
        // The row without a first cell is skipped. The empty range and the word "big" are both
        // read as 0, where the skill table would throw for a word.
        Write("monsters", "h\n|skipped\n1|2|3|4|5|6|7|8||10|11|12|0.5|0.25|big\n");
        Write("sensitiveword", "h\na||b\nc");

        var bots = LoadSkill.getAIAttribute()[4];
        var monster = Assert.Single(LoadSkill.getMonstersDictionary());

        Assert.Equal([[1, 3, 6], [2, 5, 9]], new[] { bots.AIMinLevel, bots.AIMaxLevel });
        Assert.Equal([[0.5f, 1, 1.5f], [30, 20, 10]], new[] { bots.shootTime, bots.randomAngle });
        Assert.Equal((0f, 10, 11f, 0.25f, 0f), (monster.range, monster.skinId, monster.HP, monster.unusualPoint, monster.scale));
        Assert.Equal(["a", "b", "c"], LoadSkill.GetSensitiveWord());
    }

    /// <summary>
    /// The last row whose score lies strictly below the given one decides: 100 still gets 10%, 101
    /// gets 50%. With no such row the answer is 1%.
    /// </summary>
    [Theory]
    [InlineData(-1, "1%")]
    [InlineData(100, "10%")]
    [InlineData(101, "50%")]
    [InlineData(9999, "99%")]
    public void AScoreBeatsTheShareOfItsRow(int score, string ratio) =>
        Assert.Equal(ratio, BeatData.RatioFor([new(0, "10%"), new(100, "50%"), new(500, "99%")], score));

    private static string SkillRow(int id) => $"|{id}{new string('|', 21)}\n";

    /// <summary>
    /// Bars stand for tabs to keep the tables readable, so a cell cannot contain a bar.
    /// </summary>
    private void Write(string table, string text)
    {
        string folder = Directory.CreateDirectory(Path.Combine(_content.Path, "tables", "CSV")).FullName;
        File.WriteAllText(Path.Combine(folder, table + ".tsv"), text.Replace('|', '\t'));
    }
}
