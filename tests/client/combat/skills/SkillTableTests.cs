/*
 * Loads the CSV tables for skills, masks, offer pools, bots and experience and checks that they
 * agree with each other, with the icons and with the language texts. The HeadlessApp field stands
 * first because field initialisers run in order, so the app exists before the skill and mask
 * tables are read. xUnit builds a new instance for each test case, which gives each one a fresh
 * app and fresh tables. The pool checks count only skills that no mask lists, so they hold for the
 * worst run of picks.
 */
using System.Globalization;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>Guards the shipped skill tables against the edits that would break a match without any error.</summary>
public sealed class SkillTableTests : IDisposable
{
    /// <summary>
    /// Raising maxLevel also raises the number of skill families that each pool must offer.
    /// </summary>
    private const int MostSkillsHeld = LevelManager.maxLevel + 3;

    private readonly HeadlessApp _app = new();
    private readonly Dictionary<ESkillType, SkillData> _table = LoadSkill.getSkillDictionary("CSV/skill");
    private readonly Dictionary<ESkillType, List<ESkillType>> _masks = LoadSkill.getSkillMask("CSV/skillmask");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryNamedSkillHasARowAndEveryRowItsIcon()
    {
        Assert.Empty(Enum.GetValues<ESkillType>().Where(id => id is > 0 and < ESkillType.Type_Over).Except(_table.Keys));
        Assert.All(_table.Values, row =>
        {
            Assert.NotNull(Resources.Load<Picture>(row.icon));
            // The same icon name has to resolve at two paths, bare and under skill/.
            Assert.NotNull(Resources.Load<Picture>($"skill/{row.icon}"));
        });
        // The right side is not sorted, so the content table must list its ids in ascending order,
        // with no duplicate and no id that the skill table lacks.
        Assert.Equal(
            _table.Values.Select(row => row.ContentID).Distinct().Order(),
            LoadSkill.getSkillContentt("CSV/skillcontent").Values.Select(entry => entry.id));
    }

    [Fact]
    public void DescriptionsQuoteTheModifiersOfTheirRows()
    {
        LanguageManager.Instance.OnStart();
        Assert.All(_table.Values, row =>
        {
            string text = LanguageManager.Text($"skill_content_des_{row.ContentID}");
            (string Name, float Factor)[] modifiers =
            [
                ("attack speed", row.ModiHitInter), ("move speed", row.ModiSpeed), ("shot speed", row.ModiArrowSpeed),
                ("shot size", row.arrowScale), ("knock-back", row.repel),
                // A fireball's own rules rescale its damage, so the factor would mislead.
                ("damage", row.type is ESkillType.Change_FireBall or ESkillType.Change_MonsterFireBall ? 1 : row.ModiHit),
                // Shots that circle or sweep sideways spend their longer path going round, not reaching further.
                ("range", row.type is ESkillType.Trajectory_Around or ESkillType.Trajectory_RightAngle ? 1 : row.ModiDistance),
            ];
            // These modifiers are factors, so 1 means no change and needs no mention. ModiHP below
            // is an added amount, where 0 is neutral.
            foreach (var (name, factor) in modifiers.Where(modifier => modifier.Factor != 1))
            {
                // A factor of 1.25 for attack speed must be quoted as "attack speed +25%", and 0.8
                // as "attack speed -20%".
                string quoted = string.Create(CultureInfo.InvariantCulture, $"{name} {(factor - 1) * 100:+0;-0}%");
                Assert.Contains(quoted, text, StringComparison.OrdinalIgnoreCase);
            }
            if (row.ModiHP != 0)
            {
                string quoted = string.Create(CultureInfo.InvariantCulture, $"max health {row.ModiHP:+0}");
                Assert.Contains(quoted, text, StringComparison.OrdinalIgnoreCase);
            }
            Assert.DoesNotContain('无', text + LanguageManager.Text($"skill_content_title_{row.ContentID}"));
        });
    }

    [Theory]
    [InlineData("arena_low")]
    [InlineData("arena_heigh")]
    [InlineData("arena_hot")]
    [InlineData("arena_dark")]
    [InlineData("5v5")]
    public void NoRunOfPicksLeavesAPoolTooSmallForTheReel(string folder)
    {
        var rows = LoadSkill.getSkillWeight($"CSV/{folder}/skillweight");

        Assert.NotEmpty(rows);
        Assert.All(rows.Values, pool =>
        {
            Assert.Empty(pool.Except(_table.Keys));
            // Weapons and rerolls are left out and each offer family counts once, so the number is
            // a cautious one.
            var families = NeverMasked(pool).Where(id => !id.IsWeapon() && !id.IsReroll()).DistinctBy(id => id.OfferFamily());
            // Even a hero who holds MostSkillsHeld skills leaves at least TileCount families to
            // fill the reel.
            Assert.InRange(families.Count(), MostSkillsHeld + SlotMachine.TileCount, int.MaxValue);
        });
    }

    [Fact]
    public void BotsHaveSkillsForEveryLevel()
    {
        var pool = LoadSkill.getAISkill();

        Assert.Empty(pool.Concat(LoadSkill.getUnusualSkill()).Concat(LoadSkill.getBestSkill()).Except(_table.Keys));
        Assert.InRange(NeverMasked(pool).Count(), LevelManager.maxLevel, int.MaxValue);
    }

    [Fact]
    public void BothExperienceCurvesRiseThroughEveryLevel() =>
        Assert.All([LoadSkill.getExpDictionary(), LoadSkill.getExpDictionaryb()], curve =>
        {
            // A missing level 0 counts as 0, so level 1 must cost more than nothing. A gap higher
            // up fails the test too.
            for (int level = 1; level < LevelManager.maxLevel; level++)
                Assert.True(curve[level] > curve.GetValueOrDefault(level - 1), $"level {level}");
        });

    [Fact]
    public void TheServersFormOfARowKeepsAllButTheEffectList() => Assert.All(_table.Values, row =>
    {
        var received = SkillData.create(Json.Read<SkillData2>(Json.Write(SkillData2.create(row)))!);

        Assert.Empty(received.skillList);
        // The effect list does not survive the trip through SkillData2 and JSON. Putting it back
        // lets the strict comparison cover the remaining members.
        received.skillList = row.skillList;
        Assert.Equivalent(row, received, strict: true);
    });

    /// <summary>
    /// Except also removes duplicates, so a skill listed twice in a pool counts once.
    /// </summary>
    private IEnumerable<ESkillType> NeverMasked(IEnumerable<ESkillType> pool) =>
        pool.Except(_masks.Values.SelectMany(ids => ids));
}
