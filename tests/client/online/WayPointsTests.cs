using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class WayPointsTests
{
    [Theory]
    [InlineData(2, 1100, 20)]
    [InlineData(0.5, 1100, 5)]
    [InlineData(0.9, 1100, 5)]
    [InlineData(2, 1000, 5)]
    [InlineData(2, 900, 0)]
    public void AFighterHurriesOnlyWhenFarBehindAndNeverFollowsAnOlderRecord(float distance, long timestamp, float speed)
    {
        var way = new WayPoints();
        way.addWayPoint(Vector3.Zero, 1000, Vector3.Zero);

        way.addWayPoint(new Vector3(distance, 0, 0), timestamp, Vector3.Zero);

        Assert.Equal(speed * 0.01f, way.Walk(Vector3.Zero, 0.01f).X, tolerance: 1e-5f);
    }
}
