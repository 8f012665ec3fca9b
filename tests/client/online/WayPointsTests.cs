/*
 * Checks how a remote fighter's reported places become smooth movement. Records go in through
 * addWayPoint with a server time in milliseconds, and Walk is called once per frame with the
 * walker's present place and returns the next one. The tests measure speed or count frames, with
 * bounds built from WayPoints.InHand, the time that the walker may stay behind. No app or server
 * is needed.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class WayPointsTests
{
    private const float Frame = 1 / 60f;
    private const int ServerStep = 45;

    [Theory]
    [InlineData(3.5f, 0)]
    [InlineData(4.3f, 0)]
    [InlineData(5, 0)]
    [InlineData(7.5f, 0)]
    [InlineData(5, 30)]
    [InlineData(7.5f, 30)]
    public void AWalkReportedEvery45MillisecondsIsShownAtItsOwnPaceWithoutStops(float speed, int lateByUpTo)
    {
        // The fixed seed gives the same delays in every run.
        var random = new Random(7);
        var way = new WayPoints();
        var walker = Vector3.Zero;
        var speeds = new List<float>();
        long reported = 0;
        double nextArrival = 0;

        for (int frame = 0; frame < 600; frame++)
        {
            double now = frame * Frame * 1000;
            // Hands over every record due by this frame. With lateByUpTo at 30, the record of 45
            // ms arrives somewhere from 45 to 75 ms; with 0 it arrives on time.
            while (nextArrival <= now)
            {
                way.addWayPoint(new Vector3(speed * reported / 1000f, 1, 0), reported);
                reported += ServerStep;
                nextArrival = reported + random.Next(lateByUpTo + 1);
            }
            var walked = way.Walk(walker, Frame);
            // The first frames are left out, as the walker is still getting under way there. At
            // speed 5, each later frame must show between 3.5 and 6.5, and the average between
            // 4.85 and 5.15.
            if (frame > 60)
                speeds.Add(Vector3.Distance(walked, walker) / Frame);
            walker = walked;
        }

        Assert.InRange(speeds.Min(), speed * 0.7f, speed);
        Assert.InRange(speeds.Max(), speed, speed * 1.3f);
        Assert.InRange(speeds.Average(), speed * 0.97f, speed * 1.03f);
    }

    [Fact]
    public void AJumpIsWalkedQuicklyButNotInOneFrameAndAnOlderRecordIsIgnored()
    {
        var way = new WayPoints();
        way.addWayPoint(new Vector3(0, 1, 0), 1000);
        var walker = way.Walk(new Vector3(0, 1, 0), Frame);

        way.addWayPoint(new Vector3(2, 1, 0), 1100);
        // This record is older than the one before it. If it counted, the walker would turn back
        // toward -5 and not rest at 2.
        way.addWayPoint(new Vector3(-5, 1, 0), 1050);
        var frames = Walk(way, ref walker, until: place => place.X >= 2);

        Assert.InRange(frames, 4, Frames(100 + WayPoints.InHand) + 1);
        Assert.Equal(new Vector3(2, 1, 0), way.Walk(walker, Frame));
    }

    [Fact]
    public void TwoPlacesOfOneMomentAreWalkedAtTheUsualPace()
    {
        var way = new WayPoints();
        way.addWayPoint(new Vector3(0, 1, 0), 1000);
        var walker = way.Walk(new Vector3(0, 1, 0), Frame);

        // The two records have no time between them, so no speed can be derived from their times;
        // the lower bound below is two units walked at BaseMoveSpeed.
        way.addWayPoint(new Vector3(2, 1, 0), 1000);
        var frames = Walk(way, ref walker, until: place => place.X >= 2);

        Assert.InRange(frames, Frames(2 / PlayerEvent.BaseMoveSpeed * 1000), Frames(400 + WayPoints.InHand) + 1);
    }

    [Fact]
    public void AfterASilenceTheBacklogIsMadeUpAtAHurry()
    {
        var way = new WayPoints();
        var walker = new Vector3(0, 1, 0);
        // The last record is at 1980 ms and x = 9.9. At the reported pace 9.8 would take 1960 ms,
        // so the bounds ask for a faster walk that is still no leap.
        for (long time = 0; time <= 2000; time += ServerStep)
            way.addWayPoint(new Vector3(5 * time / 1000f, 1, 0), time);

        int frames = Walk(way, ref walker, until: place => place.X >= 9.8f);

        Assert.InRange(frames, Frames(300), Frames(1500));
    }

    /// <summary>
    /// Rounds up to whole frames: 45 ms are 2.7 frames and give 3.
    /// </summary>
    private static int Frames(float milliseconds) => (int)MathF.Ceiling(milliseconds / 1000 / Frame);

    private static int Walk(WayPoints way, ref Vector3 walker, Func<Vector3, bool> until)
    {
        for (int frames = 1; frames < 1000; frames++)
        {
            walker = way.Walk(walker, Frame);
            if (until(walker))
                return frames;
        }
        // The goal was not reached in 999 frames; this value fails the callers' range checks.
        return int.MaxValue;
    }
}
