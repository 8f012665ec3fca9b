/*
 * Checks how bodies are pushed out of solid boxes and how triggers report what they overlap.
 * Scenes are built from short texts, moved by hand or by velocity, and advanced with Step or Wait.
 * Hero makes a body with its collider on a child, and Trigger makes a Probe that counts its stays
 * and logs enters and leaves. Probe.Drain returns that log and empties it, so a test drains it
 * after the setup to see only what its own change caused.
 */
namespace Velmoro.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessApp _app = Probe.NewApp();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABodySlidesAlongARowOfBlocksWithoutCatchingOnTheSeams()
    {
        for (int x = -1; x < 8; x++)
            _app.Build($"{{at: [{x}, 0, 1], BoxCollider: }}");
        var hero = Hero();
        hero.Require<RigidBody>().Velocity = new Vector3(3, 0, 4);

        _app.Wait(2);

        // Two seconds at speed 3 lead to x = 6 if no seam holds the body up. The blocks begin at z
        // = 0.5 and the hero reaches 0.4 from its middle, so it rests at z = 0.1.
        SpaceTests.Near(new Vector3(6, 0, 0.1f), hero.Position, within: 0.01f);
    }

    [Fact]
    public void AWallInATurnedParentStopsABodyThatIsMovedByTranslation()
    {
        // The two turns lay the wall's long side along the world's z, so it is 1 thick in x, from
        // 2.5 to 3.5. Ignoring the parent's turn would put it elsewhere.
        _app.Build("{rot: [90, 0, 0], children: {wall: {at: [3, 0, 0], rot: [0, 0, 90], scale: [6, 1, 1], BoxCollider: }}}");
        // Stands in the hero's way at x = 1, but its layer must let the hero pass.
        _app.Build("{at: [1, 0, 0], BoxCollider: {layer: Water}}");
        var hero = Hero();
        hero.Add<Probe>().OnFrame = () => hero.Translate(new Vector3(0.2f, 0, 0));

        _app.Wait(1);

        // The hero touches the wall at 2.5 - 0.4 = 2.1; the 0.2 is the latest Translate, not yet
        // pushed back.
        Assert.Equal(2.1f + 0.2f, hero.Position.X, 0.01f);
    }

    [Fact]
    public void ABodySpawnedDeepAmongBlocksComesOut()
    {
        // i % 3 - 1 and i / 3 - 1 both run from -1 to 1, giving a square of blocks that reaches
        // 1.5 from the middle, where the hero appears.
        for (int i = 0; i < 9; i++)
            _app.Build($"{{at: [{i % 3 - 1}, 0, {i / 3 - 1}], BoxCollider: }}");
        var hero = Hero();

        _app.Step();

        // Clear of the blocks means 1.5 + 0.4 = 1.9 along x or z; the range leaves a little slack,
        // but it must be reached in one step.
        Assert.InRange(Math.Max(Math.Abs(hero.Position.X), Math.Abs(hero.Position.Z)), 1.89f, 2.2f);
    }

    [Fact]
    public void EnterComesOnceForEachNewOverlapAndStayEveryStep()
    {
        var eater = Trigger("eater", x: 0);
        var box = eater.Require<BoxCollider>();
        var gem = _app.Build("{name: gem, at: [20, 0, 0], SphereCollider: {isTrigger: true}}");
        // Three steps follow each change, so an enter that was repeated would appear in the text
        // more than once.
        string After(Action change)
        {
            Probe.Drain();
            change();
            _app.Step(3);
            return Probe.Drain();
        }
        _app.Step();

        Assert.Equal("eater enters gem", After(() => gem.Position = new Vector3(0.9f, 0, 0)));
        Assert.Equal(3, eater.Stays);
        // With the gem at 0.9, the eater's reach shrinks from 0.5 to 0.1 and loses it; scaled by
        // 5, it is back at 0.5 and meets it again.
        Assert.Equal("eater leaves gem", After(() => box.Size = new Vector3(0.2f)));
        Assert.Equal("eater enters gem", After(() => eater.Owner.LocalScale = new Vector3(5)));
        // Switching the collider off and on forgets the overlap without a leave, so the gem enters
        // anew. Deactivating the gem is just as silent.
        Assert.Equal("eater enters gem", After(() => (box.Enabled, box.Enabled) = (false, true)));
        Assert.Equal("", After(() => gem.SetActive(false)));
        Assert.Equal("eater enters gem", After(() => gem.SetActive(true)));
    }

    [Fact]
    public void A_trigger_that_stays_put_keeps_what_it_overlaps_while_others_move_beside_it()
    {
        var eater = Trigger("eater", x: 0);
        _app.Build("{name: gem, at: [-0.3, 0, 0], SphereCollider: {isTrigger: true, radius: 0.3}}");

        // Turned, the post's bounds reach into the eater's, but the post itself stays clear of it.
        _app.Build("{name: post, at: [1.1, 0, 1.1], rot: [0, 45, 0], BoxCollider: }");
        var runner = _app.Build("{name: runner, at: [0, 0, -1.5], BoxCollider: }");
        _app.Step();
        Assert.EndsWith("eater enters gem", Probe.Drain());
        int staysBefore = eater.Stays;

        for (int step = 1; step <= 6; step++)
        {
            // The runner jumps from side to side but keeps 0.5 away from the eater in z, so it
            // must neither enter nor disturb the gem's overlap.
            runner.Position = new Vector3(step % 2 == 0 ? -0.5f : 0.5f, 0, -1.5f);
            _app.Step();
        }

        Assert.Equal("", Probe.Drain());
        // One stay in each of the six steps, all from the gem; a stay for the post or the runner
        // would raise the count.
        Assert.Equal(staysBefore + 6, eater.Stays);
    }

    // In each pair the boxes around the two overlap, but the two are kept apart along the cross product of an edge of
    // each, and along nothing else; brought 0.6 of the way towards the first, the second overlaps it.
    [Theory]
    [InlineData("[0, 45, 0]", "[2, 0.5, 2]", "[0, 0, 45]", "[2, 2, 0.5]", "[-1.4, -1.3, -1.3]")]
    [InlineData("[60, 0, 0]", "[2, 2, 2]", "[0, 30, 0]", "[2, 1, 1]", "[-1.7, -1.4, -1.2]")]
    [InlineData("[0, 0, 60]", "[3, 0.5, 2]", "[0, 60, 0]", "[3, 2, 3]", "[-1.4, 1.7, -2.0]")]
    [InlineData("[0, 30, 0]", "[3, 2, 2]", "[45, 0, 0]", "[2, 0.5, 3]", "[1.7, 1.3, 1.3]")]
    public void Turned_boxes_meet_only_once_their_edges_cross(string turn, string size, string otherTurn, string otherSize, string at)
    {
        _app.Build($"{{name: box, rot: {turn}, Probe: , BoxCollider: {{isTrigger: true, size: {size}}}}}");
        var other = _app.Build($"{{name: other, at: {at}, rot: {otherTurn}, BoxCollider: {{size: {otherSize}}}}}");
        _app.Step();
        Assert.DoesNotContain("enters", Probe.Drain());

        other.Position *= 0.6f;
        _app.Step();

        Assert.Equal("box enters other", Probe.Drain());
    }

    [Fact]
    public void AFastProjectileMeetsThinThingsInOrderAndNothingAfterItIsSwitchedOff()
    {
        // Built from the farthest to the nearest, so the expected order can only come from the
        // path and not from the order of creation.
        _app.Build("{name: hero, at: [2.2, 0, 0], BoxCollider: {isTrigger: true, size: 0.1}}");
        _app.Build("{name: wall, at: [1.5, 0, 0], BoxCollider: {size: [0.01, 1, 4]}}");
        _app.Build("{name: grass, at: [0.8, 0, 0], BoxCollider: {isTrigger: true, size: 0.1}}");
        var arrow = Trigger("arrow", x: 0);
        arrow.Owner.LocalScale = new Vector3(0.2f);
        // The collider stays on after the grass and goes off at the wall, which must keep the hero
        // behind it from being reported.
        arrow.OnEntered = other => arrow.Require<BoxCollider>().Enabled = other.Owner.Name != "wall";
        _app.Step();
        Probe.Drain();

        // Ends beyond all three, so an arrow tested only at its new place would meet none of them.
        arrow.Owner.Position = new Vector3(2.8f, 0, 0);
        _app.Step(2);

        Assert.Equal("arrow enters grass, arrow enters wall", Probe.Drain());
    }

    [Fact]
    public void AJumpAcrossTheMapTouchesNothingOnTheWayButIsSeenInsideAHugeTrigger()
    {
        _app.Build("{name: wall, at: [10, 0, 0], BoxCollider: }");
        _app.Build("{name: fog, at: [300, 0, 0], SphereCollider: {isTrigger: true, radius: 250}}");
        var hero = Trigger("hero", x: 0);
        _app.Step();
        Probe.Drain();

        // At 60 the hero is inside the fog, which spans 50 to 550. The wall at 10 was on the way
        // but goes unreported, as so long a move is not swept like the arrow's.
        hero.Owner.Position = new Vector3(60, 0, 0);
        _app.Step();

        Assert.Equal("hero enters fog", Probe.Drain());
    }

    [Fact]
    public void EveryPostMeetsACartThatRollsPastItAcrossTheSeamOfTheGrid()
    {
        // The grid repeats every 256 units, so the middle post stands beyond its seam from the first.
        float[] posts = [250, 258, 266];
        for (int i = 0; i < posts.Length; i++)
            Trigger($"post{i}", posts[i]);
        // Being 5 long, the cart fits between posts that are 8 apart and leaves one before it
        // meets the next. Its 112 steps of 0.25 take it from 244 to 272, where its rear at 269.5
        // is past the last post.
        var cart = _app.Build("{name: cart, at: [244, 0, 0.5], BoxCollider: {size: [5, 1, 3]}}");
        _app.Step();
        Probe.Drain();

        for (int step = 0; step < 112; step++)
        {
            cart.Position += new Vector3(0.25f, 0, 0);
            _app.Step();
        }

        Assert.Equal(
            "post0 enters cart, post0 leaves cart, post1 enters cart, post1 leaves cart, post2 enters cart, post2 leaves cart",
            Probe.Drain());
    }

    /// <summary>
    /// The collider sits on a child and must still act for the body above it. Its half width of 0.4
    /// enters into the expected positions.
    /// </summary>
    private SceneObject Hero() => _app.Build("{RigidBody: , children: {feet: {BoxCollider: {size: [0.8, 1, 0.8]}}}}");

    private Probe Trigger(string name, float x) =>
        _app.Build($"{{name: {name}, at: [{x}, 0, 0], Probe: , BoxCollider: {{isTrigger: true}}}}").Require<Probe>();
}
