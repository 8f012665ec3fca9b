/*
 * Checks the geometry of scene objects, namely how Euler angles are read back, how poses survive a
 * change of parent, and the bounds of random integers. Near is the shared comparison, also used by
 * other test classes.
 */
using CsCheck;

namespace Velmoro.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Angles come back from 0 up to 360. At a pitch of 90 or 270, yaw and roll turn about the same
    /// axis, so roll is folded into yaw: 0 - 30 reads as 330, and 20 + 30 as 50.
    /// </summary>
    [Theory]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(90, 135, 0, 90, 135, 0)]
    [InlineData(90, 0, 30, 90, 330, 0)]
    [InlineData(-90, 20, 30, 270, 50, 0)]
    [InlineData(30, 400, -10, 30, 40, 350)]
    [InlineData(0, 0, 90, 0, 0, 90)]
    public void EulerAnglesReadBackInOneStableForm(float x, float y, float z, float readX, float readY, float readZ) =>
        Near(new Vector3(readX, readY, readZ), Angles.ToEuler(Angles.FromEuler(x, y, z)));

    [Fact]
    public void ReadingAnglesBackKeepsTheRotation() =>
        Gen.Select(Gen.Int[-360, 360], Gen.Int[-360, 360], Gen.Int[-360, 360]).Sample((x, y, z) =>
        {
            var rotation = Angles.FromEuler(x, y, z);
            // A quaternion and its negative are the same rotation, hence the absolute value.
            return MathF.Abs(Quaternion.Dot(rotation, Angles.FromEuler(Angles.ToEuler(rotation)))) > 0.99999f;
        });

    [Fact]
    public void AFlatProjectileFliesAlongItsYawHoweverOftenItIsTurned()
    {
        using var app = Probe.NewApp();
        var arrow = new SceneObject("arrow") { Euler = new Vector3(90, 0, 0) };

        // 615 turns of 6 degrees are ten full circles and 90 degrees. Each one reads the angles
        // back and sets them again, so errors could add up.
        for (int turn = 0; turn < 615; turn++)
            arrow.Euler += new Vector3(0, 6, 0);
        arrow.Translate(Vector3.UnitY * 2);

        Near(new Vector3(90, 90, 0), arrow.Euler, within: 0.05f);
        Near(new Vector3(2, 0, 0), arrow.Position, within: 0.01f);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowTheirParent()
    {
        using var app = Probe.NewApp();
        var parent = app.Build("{at: [10, 0, 0], rot: [0, 90, 0], scale: 2}");
        var child = app.Build("{at: [10, 0, -4], active: false, children: {leaf: }}");

        child.SetParent(parent);
        // The offset of -4 along z lies along the parent's own x, and its scale of 2 halves it.
        Near(new Vector3(2, 0, 0), child.LocalPosition);
        Near(new Vector3(0, 270, 0), child.LocalEuler);
        Near(new Vector3(0.5f), child.LocalScale);

        parent.Position = Vector3.Zero;
        Near(new Vector3(0, 0, -4), parent.Child("test/leaf").Position);
    }

    [Fact]
    public void IntegerRangesLeaveOutTheirUpperBound()
    {
        using var app = Probe.NewApp();

        Assert.Equal([1, 2], Enumerable.Range(0, 100).Select(_ => Rng.Range(1, 3)).Distinct().Order());
        // An empty range gives its lower bound.
        Assert.Equal(7, Rng.Range(7, 7));
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 0 and 360 count as far apart.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual, float within = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");
}
