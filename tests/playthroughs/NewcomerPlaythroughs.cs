using static Velmoro.Harness.FirstMatch;

namespace Velmoro.Tests;

/// <summary>
/// Someone new to the game lives through the start of a first match: of ten newcomers, half at least see two minutes of
/// it. Each room has a class of its own, so that the rooms are played side by side.
/// </summary>
public abstract class NewcomerPlaythroughs(Room room)
{
    private const int Seeds = 10;

    [Fact]
    public void A_newcomer_usually_lives_through_the_first_two_minutes()
    {
        List<float> lives = [];
        // The median of the ten is two minutes once five have lived through them, and can no longer be once six have not.
        for (int seed = 1; Survivals() < Seeds / 2 && lives.Count - Survivals() <= Seeds / 2; seed++)
            lives.Add(FirstDeath(room, seed));
        Assert.True(Survivals() >= Seeds / 2, $"The newcomers lived {string.Join(", ", lives)} s.");

        int Survivals() => lives.Count(life => life >= Minutes * 60);
    }
}

public sealed class RookieNewcomerPlaythroughs() : NewcomerPlaythroughs(Room.Rookie);

public sealed class RookieGroupBNewcomerPlaythroughs() : NewcomerPlaythroughs(Room.RookieGroupB);

public sealed class FreeForAllNewcomerPlaythroughs() : NewcomerPlaythroughs(Room.FreeForAll);

public sealed class TimedNewcomerPlaythroughs() : NewcomerPlaythroughs(Room.Timed);

public sealed class RoyaleNewcomerPlaythroughs() : NewcomerPlaythroughs(Room.Royale);
