/*
 * Checks the rules that GameValues and a few neighbouring singletons keep between and during
 * offline matches. xUnit creates the class anew for each test case, so every case runs in its own
 * OfflineMatch, which Dispose ends. The game is reached through static instances that the match
 * sets going, and where a change needs frames to take effect, the match's player is stepped before
 * the check.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class WorldStateTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private static GameValues World => GameValues.Instance;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void LeavingEmptiesTheWorldAndTheNextMatchForgetsTheLast()
    {
        var play = TempNetData.Instance;
        (play.m_bQuitByPlayer, play.fightNum, GameLogic.UITimeController.isDeadTimeEnd) = (true, 4, true);
        var arrow = new SceneObject("arrow", World.ArrowObjects);

        World.resetAndPause(bClearData: true, bQuitWs: true);
        _match.Player.Step();
        // The local still holds its reference, so this passes only because SceneObject's equality
        // treats a destroyed object as null.
        Assert.True(World.player == null && arrow == null);
        Assert.False(play.isInGame || World.GameUI.IsActive || World.moveJoy.IsActive);
        // Leaving keeps the fight count; the return to 0 comes with playAgain, checked below.
        Assert.Equal(4, play.fightNum);

        Assert.True(World.playAgain());
        _match.Player.Step();
        Assert.True(play.isInGame && World.player!.IsActive && World.moveJoy.IsActive);
        Assert.Equal((false, 0, false), (play.m_bQuitByPlayer, play.fightNum, GameLogic.UITimeController.isDeadTimeEnd));
    }

    [Fact]
    public void SpawnPlacesLieInTheArenaAndAwayFromTheHero()
    {
        World.player!.Position = new Vector3(0, 1, 0);
        // Leaves a margin of one unit inside the border: a map 40 wide allows coordinates up to
        // 19.
        float edge = MapRandomer.Instance.mapSize / 2 - 1;

        Assert.All(Enumerable.Range(0, 300).Select(_ => World.randomPosition()), place =>
            Assert.True(place.Length() >= 5 && Math.Max(Math.Abs(place.X), Math.Abs(place.Y)) <= edge));
    }

    [Fact]
    public void BotNamesAreFitForNicknamesAndDoNotRepeatUntilTheyRunLow()
    {
        World.onStart();
        // Stops nine short of the full list, where repeats may begin: 60 names give 51 distinct
        // draws.
        int drawable = World.m_nameList.Count - 9;

        Assert.InRange(World.m_nameList.Count, 60, int.MaxValue);
        Assert.All(World.m_nameList, name => Assert.True(name.All(char.IsLetter)));
        Assert.DoesNotContain(World.m_nameList, name => LoadSkill.GetSensitiveWord().Any(name.ToLowerInvariant().Contains));
        Assert.Distinct(Enumerable.Range(0, drawable).Select(_ => World.getRandomName()).ToList());
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(10.01f, false)]
    public void SoundsAreHeardUpToTenUnitsFromTheHero(float distance, bool heard)
    {
        // With the hero at the origin, the wall's X is its distance.
        World.player!.LocalPosition = Vector3.Zero;

        AudioManager.Instance.playSound("arrowwall", new SceneObject("wall") { LocalPosition = new Vector3(distance, 0, 0) }, 1);

        Assert.Equal(heard, _match.Player.Sounds.Paths.Contains("Sound/arrowwall"));
    }

    [Theory]
    [InlineData(false, 2, "CSV/arena_heigh/skillweight")]
    [InlineData(false, 1, "CSV/arena_low/skillweight")]
    [InlineData(true, 2, "CSV/arena_low/skillweight")]
    public void OnlyOfflineGroupTwoPlaysTheLowArenaWithTheHighOnesWeights(bool online, int group, string path)
    {
        World.OnNet = online;
        SavedSettings.SetInt("KEY_AI_ABTEST", group);

        Assert.Equal(path, AgeManager.Instance.getSkillWeightPath());
    }
}
