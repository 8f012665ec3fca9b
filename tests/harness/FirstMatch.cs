using Velmoro.Client;

namespace Velmoro.Harness;

/// <summary>
/// Someone's first match after the tutorial, at level 1, offline in the rookie arena or in one of the online rooms that the
/// home panel opens. It answers how long the hero lives, played by a newcomer or left standing where it appeared.
/// </summary>
public static class FirstMatch
{
    /// <summary>A newcomer should see this much of the match at least.</summary>
    public const float Minutes = 2;

    public enum Room { Rookie, RookieGroupB, FreeForAll, Timed, Royale }

    public static readonly Room[] Rooms = Enum.GetValues<Room>();

    /// <summary>The seconds until the hero's first death, or the seconds played when it lives through them all.</summary>
    /// <param name="standsStill">Touches nothing after the start, where the newcomer plays as <see cref="ScriptedFighter"/>.</param>
    public static float FirstDeath(Room room, int seed, bool standsStill = false, float seconds = Minutes * 60)
    {
        using var player = Enter(room, seed);
        var fighter = new ScriptedFighter(player, isNewcomer: true);
        float start = Clock.Time;
        int end = Clock.Frame + Clock.FramesFor(seconds);
        while (Clock.Frame < end && IsAlive())
        {
            if (standsStill)
                player.Step();
            else
                fighter.Step();
        }
        fighter.LetGo();
        return MathF.Min(Clock.Time - start, seconds);
    }

    /// <summary>Boots a new player on a seed of its own and enters the room from the home panel.</summary>
    public static ScriptedPlayer Enter(Room room, int seed)
    {
        int group = room == Room.RookieGroupB ? 2 : 1;
        var player = new ScriptedPlayer(
            setup => setup with { Seed = seed },
            beforeBoot: () => SavedSettings.SetInt("KEY_AI_ABTEST", group),
            withServer: room is not (Room.Rookie or Room.RookieGroupB));
        if (room is Room.Rookie or Room.RookieGroupB)
        {
            NativeDataManager.Instance.saveNickName("Juniper");
            player.BootAsVeteran();
            player.Click("offlineButton");
            player.Step(2);
        }
        else
        {
            _ = new OnlineMatch(player, room switch
            {
                Room.FreeForAll => OnlineMatch.FreeForAll,
                Room.Timed => OnlineMatch.Timed,
                _ => OnlineMatch.Royale,
            });
        }
        return player;
    }

    private static bool IsAlive() => GameValues.Instance.m_playerEvent.OrNull() is { isDead: false };
}
