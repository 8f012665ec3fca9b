/*
 * Runs position and alpha tweens frame by frame in a headless app and checks when they start,
 * where they land and how often they call back.
 */
namespace Velmoro.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessApp _app = Probe.NewApp();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ATweenStartsWhenShownLandsExactlyAndCallsBackOnceInEachDirection()
    {
        var tile = _app.Build("{active: false, TweenPosition: {from: [0, 0.1], to: [0, -104], duration: 0.15, delay: 0.1, ease: Overshoot}}");
        var tween = tile.Require<TweenPosition>();
        int arrivals = 0;
        tween.OnFinished = () => arrivals++;
        _app.Wait(1);

        tile.SetActive(true);
        // Delay 0.1 plus duration 0.15 is 0.25 seconds, or 15 frames at sixty a second, so arrival
        // is due on the step after these 14. The second spent hidden must not count towards it.
        _app.Step(14);
        Assert.Equal(0, arrivals);
        _app.Step();
        Assert.Equal((1, -104f), (arrivals, tile.LocalPosition.Y));

        tween.PlayBackward();
        _app.Step(8);
        // Asking again halfway must neither add a callback nor keep the tween from ending on
        // exactly 0.1.
        tween.PlayBackward();
        _app.Wait(1);
        Assert.Equal((2, 0.1f), (arrivals, tile.LocalPosition.Y));
    }

    [Fact]
    public void AnAlphaTweenFadesEverythingBelowAndCanReplayWheneverItIsShown()
    {
        var body = _app.Build("{TweenAlpha: {to: 0, duration: 1, replayOnShow: true}, children: {head: {opacity: 0.5}}}");
        _app.Wait(2);
        Assert.Equal(0, body.Child("head").WorldOpacity);

        body.SetActive(false);
        body.SetActive(true);
        _app.Wait(0.5f);
        // Halfway through the replay the parent is at 0.5, which multiplies the head's own 0.5 to
        // 0.25. Without the replay it would still be 0.
        Assert.Equal(0.25f, body.Child("head").WorldOpacity, 0.001f);
    }
}
