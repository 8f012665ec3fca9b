/*
 * Exercises the computer players in a running match: how the roster is drawn and refilled, how
 * many skills each bot gets, where it walks, how far its shots stray and whom it can target. Tests
 * of the roster use the bots that AIManager creates, through DrawRoster, while tests of movement
 * and aim add a single bot by AddBot and drive the frames themselves. Saved settings, the arena
 * and the hero's level feed the draw, so they are set before it.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class BotTests : WorldFixture
{
    private static List<SceneObject> Bots => AIManager.Instance.m_AIList;

    [Fact]
    public void AFallenBotIsReplacedInItsTier()
    {
        DrawRoster();
        var tiers = Tiers();
        var fallen = Bots.Find(bot => TierOf(bot) == EAIType.Middle)!;
        fallen.Require<HPController>().reduceHP(1000);
        // The variable is not reassigned, so the wait ends only because a destroyed SceneObject
        // compares equal to null; a test with "is null" would not end it.
        Player.WaitUntil(() => fallen == null);

        Assert.Equal(tiers, Tiers());
        Assert.Equal(8, GameValues.Instance.AIObjects.Children.Count);

        // Sorted, because the replacement may stand elsewhere in the list than the bot that fell.
        static List<EAIType> Tiers() => [.. Bots.Select(TierOf).Order()];
    }

    [Theory]
    [InlineData(EArenaType.eLow, 1)]
    [InlineData(EArenaType.eLow, 2)]
    [InlineData(EArenaType.eHeigh, 1)]
    [InlineData(EArenaType.eHot, 2)]
    public void AtEveryLevelOfThePlayerEachBotHasASkillForEachOfItsOwn(EArenaType arena, int group)
    {
        SavedSettings.SetInt("KEY_AI_ABTEST", group);
        AgeManager.Instance.arenaType = arena;
        // Loads the weights again after the test group and the arena have been set, and before any
        // roster is drawn.
        SkillManager.Instance.updateWeightCSV();
        for (int level = 1; level <= LevelManager.maxLevel; level++)
        {
            // The hero's level has to be set before the draw, because the bots' levels follow from
            // it.
            Hero.m_skillController.level = level;
            DrawRoster();
            var skills = Bots.ConvertAll(bot => bot.Require<SkillController>());
            // One pick for each level, so a bot of level 7 holds seven, with re-rolls counted in.
            // Skill 133 comes with level 25 and not before.
            Assert.All(skills, bot => Assert.Equal(bot.level, Picks(bot)));
            Assert.All(skills, bot => Assert.Equal(bot.level == 25, bot.Holds((ESkillType)133)));
            Assert.True(skills[0].level >= skills[^1].level);
            Assert.All(Bots, bot => Assert.Equal(arena == EArenaType.eLow ? 0.5f : 0, bot.Require<AIController>().aimFloor));
        }
    }

    [Fact]
    public void ABotStaysBetweenAWallAndTheArenasEdge()
    {
        // The wall at x = 17 leaves a narrow lane beside the edge, and the bot starts inside it at
        // 18.5.
        Match.AddWall(17, 0, length: 60);
        var bot = AddBot(18.5f, 0).Owner;
        var visited = Enumerable.Range(0, 1200).Select(_ =>
        {
            Player.Step();
            return bot.Position;
        }).ToList();

        Assert.All(visited, place => Assert.InRange(place.X, 17.7f, 19.5f));
        // A bot that stood still would pass the range check as well, so it must also cover more
        // than 3 units along the lane.
        Assert.True(visited.Max(place => place.Z) - visited.Min(place => place.Z) > 3, "It hardly moved.");
    }

    [Theory]
    [InlineData(ESkillType.TYPE_END)]
    [InlineData(ESkillType.Change_Sickle)]
    public void TheAimingErrorReachesTheShot(ESkillType weapon)
    {
        Hero.canHitBack = false;
        var bot = AddBot(-5, 0);
        bot.Require<SkillController>().switchSkillType(weapon, ELearnSkillType.eLevel);

        Assert.InRange(Errors(aimError: 0).Max(), 0, 15);
        Assert.InRange(Errors(aimError: 40).Max(), 20, 60);
        // A smallest error near zero shows that the error is spread over a range and not a fixed
        // offset. Each call to Errors plays its own 1800 frames.
        Assert.InRange(Errors(aimError: 40).Min(), 0, 5);

        // The floor of the first arena: however the bot turns, no shot comes near the line to the hero.
        bot.aimFloor = 0.5f;
        Assert.InRange(Errors(aimError: 60).Min(), 15, 75);

        // Plays 1800 frames and returns how many degrees each shot strayed. The bot is put back at
        // x = -5 in each frame, from where the hero lies at a heading of 90, so a shot at 75 or at
        // 105 counts as 15. The hero's health is refilled each time so that it outlasts the run.
        IEnumerable<float> Errors(float aimError)
        {
            bot.randomAngle = aimError;
            var errors = new Dictionary<SceneObject, float>();
            for (int frame = 0; frame < 1800; frame++)
            {
                (bot.Owner.Position, Hero.m_hpController.HP) = (At(-5, 0), 100);
                Player.Step();
                // TryAdd keeps the heading from the first frame in which a shot is seen, so a
                // later turn in flight does not count.
                foreach (var shot in Shots)
                    errors.TryAdd(shot, MathF.Abs(Angles.Between(shot.Euler.Y, 90)));
            }
            return errors.Values;
        }
    }

    [Fact]
    public void AHiddenHeroIsNoTarget()
    {
        var (near, far) = (Match.AddTarget(2, 0).Owner, Match.AddTarget(4, 0).Owner);
        Assert.Same(near, Nearest(reach: 5));
        near.SetActive(false);
        Assert.Same(far, Nearest(reach: 5));
        // The far target stands at 4, so a reach must exceed the distance: 5 finds it and 4 does
        // not.
        Assert.Null(Nearest(reach: 4));

        SceneObject? Nearest(float reach) => AIManager.Instance.NearestTarget(Hero.Owner, Hero.Owner.Position, reach);
    }

    /// <summary>In the low arena a bot may waste a pick on a re-roll, which is held but not listed.</summary>
    private static int Picks(SkillController bot) =>
        bot.m_learnSkillList.Count + bot.m_currentSkillList.Keys.Count(skill => skill.IsReroll());

    private static EAIType TierOf(SceneObject bot) => bot.Require<AIController>().aiType;

    private void DrawRoster()
    {
        // The reset empties the roster and the new bots come with the passing frames, hence the
        // wait before they are read.
        AIManager.Instance.reset();
        Player.Wait(0.25f);
    }

    /// <summary>A bot that is never set up, and so has no skills.</summary>
    private AIController AddBot(float x, float z)
    {
        // The step lets the controller start and plan its calls, which are then cancelled;
        // cancelling before the step would leave them to run.
        var brain = Match.AddTarget(x, z).Owner.Add<AIController>();
        Player.Step();
        brain.CancelAllCalls();
        return brain;
    }
}
