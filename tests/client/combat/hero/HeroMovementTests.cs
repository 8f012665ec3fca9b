/*
 * Drives a hero in an offline match with simulated keys and stick pushes, then checks its place,
 * speed, animation and visibility. xUnit builds a new instance for each test case, so each one has
 * its own OfflineMatch, which Dispose ends. A test arranges the world, lets the scripted player
 * advance time, and only then reads the hero. Several tests also write to shared objects such as
 * the grass map, which the hero's own code consults.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class HeroMovementTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private ScriptedPlayer Player => _match.Player;

    /// <summary>
    /// Looked up anew at each access, so it follows the hero when a step moves it or createPlayer
    /// replaces it.
    /// </summary>
    private Vector3 Place => _match.Hero.Owner.Position;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void KeysMoveOnlyThePlayersHeroAndReleasingThemStopsIt()
    {
        // A bystander that must not react to the keys.
        var bot = _match.AddTarget(0, 5);
        Player.KeyDown(Key.D);
        Player.Wait(1);
        Assert.Equal("run1", _match.Hero.char01!.Current);
        Player.KeyUp(Key.D);
        Player.Wait(1);

        // One second at base speed covers that many units. A hero that ignored the release would
        // run on through the second wait and end up about twice as far.
        Assert.Equal(PlayerEvent.BaseMoveSpeed, Place.X, 0.2);
        Assert.Equal("stand1", _match.Hero.char01.Current);
        Assert.Equal(new Vector3(0, 1, 5), bot.Owner.Position);
    }

    [Fact]
    public void AHeroMadeWhileAKeyIsHeldRuns()
    {
        Player.KeyDown(Key.D);
        // The hero is created after the press and no second press follows, so it must pick up the
        // key that is already down.
        GameValues.Instance.createPlayer(bReliveFlag: false);
        Player.Step(3);
        Assert.Equal("run1", _match.Hero.char01!.Current);
    }

    /// <summary>
    /// A push of 0.2 gives the full speed of 5, not a fifth of it, and NaN counts as no push. The
    /// stick's Y becomes the world's Z.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 5)]
    [InlineData(float.NaN, 0)]
    public void AnyPushBeyondTheDeadZoneGivesFullSpeed(float push, float speed)
    {
        _match.Hero.On_JoystickMove(new JoystickMove("MoveJoy", new Vector2(0, push)));
        Assert.Equal(new Vector3(0, 0, speed), _match.Hero.rigid_body.Velocity);
    }

    [Fact]
    public void TheEdgeOfTheMapHoldsTheHeroIn()
    {
        float edge = MapRandomer.Instance.mapSize / 2;
        // One unit short of both the east and the south edge, so a second of running would carry
        // the hero out if nothing held it.
        _match.Hero.Owner.Position = new Vector3(edge - 1, 1, 1 - edge);
        Player.Hold(1, Key.D, Key.S);
        Assert.InRange(Place.X, edge - 0.3f, edge);
        Assert.InRange(-Place.Z, edge - 0.3f, edge);
    }

    [Theory]
    [InlineData(Key.D, 1, 0, 0)]
    [InlineData(Key.A, -1, 0, 0)]
    [InlineData(Key.W, 0, 1, 90)]
    [InlineData(Key.S, 0, -1, 90)]
    public void AWallStopsTheHeroUntilItLearnsToJump(Key key, float x, float z, float heading)
    {
        // The dot product with this unit vector gives the distance covered along the key's
        // direction, so one expected number serves all four rows. For S, a place of (0, 1, -2.1)
        // gives 2.1.
        var way = new Vector3(x, 0, z);
        _match.AddWall(3 * x, 3 * z, heading);
        Player.Hold(1, key);
        Assert.Equal(2.1, Vector3.Dot(Place, way), 0.05);

        _match.Hero.Owner.Position = new Vector3(0, 1, 0);
        _match.Learn(ESkillType.Special_ThroughSlow);
        Player.KeyDown(key);
        // Two waits are needed: before take-off isJump is already false, so waiting for the
        // landing alone would end at once.
        Player.WaitUntil(() => _match.Hero.isJump, withinSeconds: 1);
        Player.WaitUntil(() => !_match.Hero.isJump, withinSeconds: 0.5f);

        // Going north, the head meets the wall before the feet do, so that jump starts and lands a little sooner.
        Assert.InRange(Vector3.Dot(Place, way) + (z > 0 ? 0.3 : 0), 5, 5.6);
    }

    [Fact]
    public void ARestlessHeroDriftsOnTheWayItLastWalked()
    {
        _match.Hero.Owner.Position = new Vector3(0, 1, 8);
        _match.Learn(ESkillType.Special_ADHD);
        // At speed 5 this walk covers about one unit, so getting past -5 takes the drift during
        // the wait that follows.
        Player.Hold(0.2f, Key.A);
        Player.Wait(1);
        Assert.True(Place.X < -5);
        Assert.Equal(8, Place.Z, 0.01);
    }

    [Fact]
    public void ARemoteHeroRunsAndStandsAsTheServerSays()
    {
        var remote = _match.AddTarget(0, 5, type: EPlayerType.eEnemy);
        // No step comes before the check, so the animation has to change within the call itself.
        remote.setIsMoving(true);
        Assert.Equal("run1", remote.char01!.Current);
        remote.setIsMoving(false);
        Assert.Equal("stand1", remote.char01.Current);
    }

    [Fact]
    public void AStealthyHeroFadesOutWhenItStopsButNotWhileItAims()
    {
        var figure = _match.Hero.pp.Child("name");
        _match.Learn(ESkillType.Special_StaticStealth);
        Player.Hold(0.6f, Key.D);
        Player.Wait(0.6f);
        Assert.Equal(0, figure.Opacity);

        // The same walk and stop as before, but with an aim held, which must bring the figure back
        // to full opacity.
        Player.AimAt(new Vector3(9, 1, 0));
        Player.Hold(0.2f, Key.D);
        Player.Wait(0.6f);
        Assert.Equal(1, figure.Opacity);
    }

    [Fact]
    public void GrassSlowsTheHeroAndTurnsSeeThroughAroundIt()
    {
        GameLogic.ModeManager.modeType = EModeType.e5V5Limited;
        var (opaque, seeThrough) = (new SceneObject("grass"), new SceneObject("halfgrass"));
        // The plants are listed out of order on purpose; Drawn sorts them. From x = 0 the plants
        // at 0 and 2 turn see-through, and from x = 6 those at 6 and 9 do, but not the one at 2.
        // The reach is therefore at least 3 and less than 4.
        GrassMapController.Instance.Groups.Add(new GrassGroup(opaque, seeThrough, [Plant(6), Plant(2), Plant(0), Plant(9)]));
        Player.Step(5);
        // In grass the speed is 5 * 0.7 = 3.5.
        Assert.Equal(3.5, _match.Hero.moveSpeed, 0.001);
        Assert.Equal(("0 2", "6 9", 0.5f), (Drawn(seeThrough), Drawn(opaque), seeThrough.Require<MeshRenderer>().Alpha));

        _match.Hero.Owner.Position = new Vector3(6, 1, 0);
        Player.Step(5);
        Assert.Equal(("6 9", "0 2"), (Drawn(seeThrough), Drawn(opaque)));

        // Five units to the side there is no grass tile, so the speed returns and all four plants
        // are drawn opaque again.
        _match.Hero.Owner.Position = new Vector3(0, 1, 5);
        Player.Step(5);
        Assert.Equal(5, _match.Hero.moveSpeed, 0.001);
        Assert.Equal(("", "0 2 6 9"), (Drawn(seeThrough), Drawn(opaque)));

        static SceneObject Plant(int x)
        {
            // The tile goes into the map under its cell as well as into the group, because the map
            // says where grass grows and the group what to draw.
            var tile = GrassMapController.Instance.tiles[(x, 0)] = new SceneObject("tile") { Position = new Vector3(x, 0, 0) };
            tile.Add<MeshRenderer>().Model = Resources.Require<Model>("props/tallgrass");
            return tile;
        }

        static string Drawn(SceneObject grass) => string.Join(
            " ", grass.Require<MeshRenderer>().Mesh!.Pieces.ToArray().Select(piece => piece.Placement.Translation.X).Order());
    }

    /// <summary>
    /// Cells 0 and 3 hold grass, and the dark room spans x from 8 to 12. From grass, another in
    /// grass is seen at a distance of 3 but not at 3.01. From the open at 1, neither the grass at 3
    /// nor the room at 10 can be looked into. Inside the room 9 sees 10, and someone in the open at
    /// -5 is seen from the grass.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 3.01f, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, 10, false)]
    [InlineData(9, 10, true)]
    [InlineData(0, -5, true)]
    public void GrassAndDarkRoomsHideThoseInThem(float ownX, float otherX, bool seen)
    {
        var map = GrassMapController.Instance;
        map.tiles[(0, 0)] = map.tiles[(3, 0)] = new SceneObject("tile");
        (map.blackRoomMin, map.blackRoomMax) = (new Vector2(8, -1), new Vector2(12, 1));
        _match.Hero.Owner.Position = new Vector3(ownX, 1, 0);
        Assert.Equal(seen, _match.Hero.CanSee(_match.AddTarget(otherX, 0, type: EPlayerType.eEnemy)));
    }
}
