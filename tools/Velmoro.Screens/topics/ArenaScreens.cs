/*
 * Poses the hero at chosen spots on the maps for pictures of the arena. Screen.All finds these
 * methods by their attributes and turns each into a delegate, so a new picture needs only another
 * marked static method with the same parameter. Each starts without a scene and calls Visit, which
 * sets up an offline match, loads the map and lets a second pass. Changes made after Visit are
 * what the picture shows on top of that, since it is taken as soon as the method returns.
 */
using Velmoro.Client;

namespace Velmoro.Screens;

internal static class ArenaScreens
{
    [Screen("arena-meadow", Scene = null, Proofread = false)]
    public static void Meadow(ScriptedPlayer player)
    {
        Visit(player, 1, -3, 3);
        // Comes after Visit because the match it sets up is an empty one, and the meadow is to
        // show its pickups.
        FoodsManager.Instance.initFoods();
    }

    [Screen("arena-desert", Scene = null, Proofread = false)]
    public static void Desert(ScriptedPlayer player) => Visit(player, 11, -8, 8);

    [Screen("arena-snow", Scene = null, Proofread = false)]
    public static void Snow(ScriptedPlayer player) => Visit(player, 3, -14, 14);

    [Screen("arena-volcanic", Scene = null, Proofread = false)]
    public static void Volcanic(ScriptedPlayer player) => Visit(player, 4, 12, -19);

    [Screen("arena-night", Scene = null, Proofread = false)]
    public static void Night(ScriptedPlayer player) => Visit(player, 18, -9, 12);

    [Screen("arena-corner", Scene = null, Proofread = false)]
    public static void Corner(ScriptedPlayer player) => Visit(player, 19, 32, 32);

    [Screen("arena-darkness", Scene = null, Proofread = false)]
    public static void Darkness(ScriptedPlayer player)
    {
        Visit(player, 5, 0, 3);
        // The arena type has to be set before updateByArena, which takes no argument and so has to
        // find it in shared state. The short wait at the end gives the change and the new aim time
        // to show.
        AgeManager.Instance.arenaType = EArenaType.eDark;
        GameValues.Instance.updateByArena();
        player.AimAt(new Vector3(6, 1, 5));
        player.Wait(0.4f);
    }

    [Screen("arena-chest-yard", Scene = null, Proofread = false)]
    public static void ChestYard(ScriptedPlayer player)
    {
        // Read from the map's data before the map is loaded, so that the hero can be placed 2
        // units to the side of the first chest, wherever the map puts it.
        var chest = ArenaMap.Of(App.Current.Content, 23).Chests[0];
        var counter = Visit(player, 23, chest.X - 2, chest.Y).Child("map/eatTime1");
        counter.SetActive(true);
        // A fixed text, set after Visit's wait with no step following, so the picture shows the
        // same number on each run.
        counter.Require<TextRenderer>("text").Text = "27";
    }

    [Screen("arena-grass", Scene = null, Proofread = false)]
    public static void Grass(ScriptedPlayer player)
    {
        Visit(player, 27, -18, 6);
        GameValues.Instance.m_playerEvent!.ProcessGrass();
    }

    [Screen("arena-roof", Scene = null, Proofread = false)]
    public static void Roof(ScriptedPlayer player) => Visit(player, 27, -2, -9);

    [Screen("arena-dark-room", Scene = null, Proofread = false)]
    public static void DarkRoom(ScriptedPlayer player) => Visit(player, 28, -4, 1);

    /// <summary>Stands the hero on a map whose spikes are up, and answers the layout.</summary>
    private static SceneObject Visit(ScriptedPlayer player, int mapId, float x, float z)
    {
        // Coordinates are passed on to LoadMap as they are, so x and z must name a spot that suits
        // the given map.
        var match = new OfflineMatch(player);
        var layout = match.LoadMap(mapId, x, z);
        foreach (var trap in layout.Descendants().Where(each => each.Tag == "Trap"))
            trap.LocalPosition = new Vector3(0, 0, 0.85f);

        // The arena is empty, and a ranking of nobody would stand for a real one.
        RankManager.Instance.clearAllView();
        // Runs after the traps are moved and the ranking is cleared, so the picture shows a match
        // that has already played on with both changes.
        player.Wait(1);
        return layout;
    }
}
