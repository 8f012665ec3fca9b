/*
 * Steps a headless app and compares the arm's position with hand-reckoned clip poses, at 60 frames
 * a second. The constructor builds the player anew for each test, with run already playing.
 */
namespace Velmoro.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly HeadlessApp _app = Probe.NewApp();
    private readonly ClipPlayer _player;
    private readonly SceneObject _arm;

    public ClipPlayerTests()
    {
        _player = _app.Build("""
            Probe:
            ClipPlayer:
              autoPlay: true
              events: {done: Ping}
              clips:
                run: {length: 1, loop: true, tracks: {arm: {at: [[0, 0, 0], [60, 0, 0]]}}}
                throw: {length: 0.583, events: {done: 1}, tracks: {arm: {at: [[0, 8, 0]]}}}
            children:
              body: {children: {arm: {at: [0, 0, 1]}}}
            """).Require<ClipPlayer>();
        _arm = _player.Owner.Child("body/arm");
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALoopGoesOnThroughRepeatedUnknownAndWithdrawnRequests()
    {
        _app.Step(70);
        _player.CrossFade("throw", 0.1f);
        _player.CrossFade("run", 0.1f);
        _player.CrossFade("dance", 0.1f);
        _app.Step(5);

        // The 75 frames make 1.25 seconds, a quarter into the second pass: 60 × 0.25 = 15.
        SpaceTests.Near(new Vector3(15, 0, 1), _arm.LocalPosition, within: 0.01f);
    }

    [Fact]
    public void ACrossFadeBlendsAndAClipRaisesItsEventOnceAtItsEnd()
    {
        _app.Step(20);
        Probe.Drain();
        _player.CrossFade("throw", 0.1f);

        _app.Step(3);
        // Three of the fade's six frames weigh both clips by half: x from the 20 reached before
        // the fade, y from 8.
        SpaceTests.Near(new Vector3(10, 4, 1), _arm.LocalPosition, within: 0.01f);
        _app.Step(31);
        // 34 frames are 0.567 seconds, just short of the clip's 0.583.
        Assert.Equal(("", "throw"), (Probe.Drain(), _player.Current));
        _app.Wait(2);
        Assert.Equal(("test ping", null), (Probe.Drain(), _player.Current));
    }
}
