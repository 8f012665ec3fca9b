/*
 * Checks how PoseHistory places an object in a picture drawn between two frames. A test first asks
 * for a pose in one frame, which puts it on record, then moves the object and asks again with a
 * FrameBlend whose share says how far along the new frame is. The result is compared with a point
 * on the way or, after a jump or without a recent pose, with the new pose itself. The last test
 * takes the same path through SpriteRenderer.ShownToWorld, with sprites built in the shared
 * HeadlessApp.
 */
namespace Velmoro.Tests;

public sealed class PoseHistoryTests : IDisposable
{
    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    public enum Seen
    {
        OnTheFrameBefore,
        TwoFramesBefore,
        Never,
    }

    /// <summary>
    /// A share of 0.25 on the way from 0 to 2 shows 0.5. From 350 to 10 degrees, halfway is 0 and
    /// not 180, so the turn takes the shorter way round. A move of 10 within one frame counts as a
    /// jump and is shown at its end.
    /// </summary>
    [Theory]
    [InlineData(Seen.OnTheFrameBefore, 0, 0, 2, 0, 0.25f, 0.5f, 0)]
    [InlineData(Seen.OnTheFrameBefore, 0, 0, 2, 0, 1, 2, 0)]
    [InlineData(Seen.OnTheFrameBefore, 0, 350, 0, 10, 0.5f, 0, 0)]
    [InlineData(Seen.OnTheFrameBefore, 0, 90, 0, 180, 0.5f, 0, 135)]
    [InlineData(Seen.OnTheFrameBefore, 0, 0, 10, 0, 0.25f, 10, 0)]
    [InlineData(Seen.TwoFramesBefore, 0, 0, 2, 0, 0.25f, 2, 0)]
    [InlineData(Seen.Never, 0, 0, 2, 0, 0.25f, 2, 0)]
    public void APictureBetweenFramesShowsWhatMovedOnItsWayUnlessItJumpedOrIsNew(
        Seen seen, float fromX, float fromYaw, float toX, float toYaw, float share, float shownX, float shownYaw)
    {
        var thing = new SceneObject("thing") { Position = new Vector3(fromX, 0, 3), Euler = new Vector3(0, fromYaw, 0) };
        var history = new PoseHistory();
        // Frame 4 directly precedes the drawn frame 5; a pose from frame 3 is too old to blend
        // from.
        if (seen != Seen.Never)
            history.ToWorld(thing, FrameBlend.Whole(seen == Seen.OnTheFrameBefore ? 4 : 3));

        (thing.Position, thing.Euler) = (new Vector3(toX, 0, 3), new Vector3(0, toYaw, 0));
        var shown = history.ToWorld(thing, new FrameBlend(5, share));

        Assert.True(Vector3.Distance(new Vector3(shownX, 0, 3), shown.Translation) < 1e-4f, $"at {shown.Translation}");
        var forward = Vector3.TransformNormal(Vector3.UnitZ, shown);
        float yaw = MathF.Atan2(forward.X, forward.Z) * Angles.ToDegrees;
        // The remainder brings the difference into -180 to 180, so that yaws of 360 and 0 count as
        // equal.
        Assert.True(Math.Abs(Math.IEEERemainder(yaw - shownYaw, 360)) < 0.01, $"turned to {yaw}");
        // Blending two turned matrices entry by entry would shorten this axis, so its length shows
        // that the rotation itself was blended.
        Assert.Equal(1, forward.Length(), 4);
    }

    [Fact]
    public void AGrowingChildOfAStretchedParentKeepsItsShapeOnTheWay()
    {
        // A stretched parent over a child turned by 45 degrees shears the child's matrix, which no
        // single scale, rotation and position can express. The expected axes are therefore blended
        // entry by entry.
        var parent = new SceneObject("parent") { LocalScale = new Vector3(2, 1, 1) };
        var child = new SceneObject("child", parent) { LocalEuler = new Vector3(0, 45, 0) };
        var history = new PoseHistory();
        history.ToWorld(child, FrameBlend.Whole(1));
        var before = child.LocalToWorld;

        child.LocalScale = new Vector3(3);
        var halfway = history.ToWorld(child, new FrameBlend(2, 0.5f));

        var expected = Matrix4x4.Lerp(before, child.LocalToWorld, 0.5f);
        Assert.True(Vector3.Distance(expected.X.AsVector3(), halfway.X.AsVector3()) < 1e-4f, $"x axis {halfway.X}");
        Assert.True(Vector3.Distance(expected.Z.AsVector3(), halfway.Z.AsVector3()) < 1e-4f, $"z axis {halfway.Z}");
    }

    [Fact]
    public void EachRendererKeepsItsOwnWayWhileOthersAreSwitchedOffAndOn()
    {
        var (gone, moving, back) = (Sprite(-1), Sprite(0), Sprite(-2));
        foreach (var sprite in (SpriteRenderer[])[gone, moving, back])
            sprite.ShownToWorld(new FrameBlend(1, 0.5f));

        (gone.Enabled, back.Enabled) = (false, false);
        (moving.Owner.Position, back.Owner.Position) = (new Vector3(0, 0, 2), Vector3.UnitX);
        // Being off and on again within the frame costs the sprite its old pose, so it appears at
        // its new place at once, while the moving one is shown halfway, at z = 1.
        back.Enabled = true;

        Assert.Equal(new Vector3(0, 0, 1), moving.ShownToWorld(new FrameBlend(2, 0.5f)).Translation);
        Assert.Equal(Vector3.UnitX, back.ShownToWorld(new FrameBlend(2, 0.5f)).Translation);
    }

    private SpriteRenderer Sprite(float z) => _game.Build($"{{at: [0, 0, {z}], SpriteRenderer: {{}}}}").Require<SpriteRenderer>();
}
