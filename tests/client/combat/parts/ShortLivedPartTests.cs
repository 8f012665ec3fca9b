/*
 * Checks parts that act once their time is up, by building small scenes from text and moving the
 * app's clock. The two tests differ in what counts: one advances by ordinary waits, the other also
 * jumps the clock without running frames in between.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>The parts that give an effect or a shot its lifetime.</summary>
public sealed class ShortLivedPartTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABlastStopsHurtingAfterItsDelayAndNeverAgain()
    {
        var blast = _app.Build("""
            BoxCController: {BoxDisableTime: .5}
            BoxCollider: {isTrigger: true}
            SphereCollider: {isTrigger: true}
            """);
        var colliders = blast.Components.OfType<Collider>().ToArray();

        // The checks at 0.45 and 0.55 seconds enclose the delay of 0.5, and a later one shows that
        // the colliders stay off.
        _app.Wait(0.45f);
        Assert.All(colliders, collider => Assert.True(collider.Enabled));
        _app.Wait(0.1f);
        Assert.All(colliders, collider => Assert.False(collider.Enabled));
        _app.Wait(1);
        Assert.All(colliders, collider => Assert.False(collider.Enabled));
    }

    [Fact]
    public void ABulletFliesAheadForTwoSecondsOfRealTimeThenVanishes()
    {
        // Turned by 90 degrees, so ahead is the X axis, along which it covers 0.8 units in a
        // second.
        var bullet = _app.Build("""
            rot: [0, 90, 0]
            Bullet:
            """);
        _app.Wait(1);
        Assert.Equal(0.8f, bullet.Position.X, 0.02);
        Assert.Equal(0, bullet.Position.Z, 0.001);

        // A stall counts toward its life, although the game moved on by no frame.
        _app.Time.Advance(TimeSpan.FromSeconds(1.1));
        _app.Step();
        // The variable still holds a reference; SceneObject's own equality makes a destroyed
        // object equal null.
        Assert.True(bullet == null);
    }
}
