/*
 * Checks maps, darkness, roofs and grass as a hero meets them in offline matches. The first test
 * enters through the home screen, the others create an OfflineMatch directly and load or adjust
 * what they need. Movement comes from holding keys for fixed times, so the layouts, starting
 * points and durations belong together: changing one can leave the hero short of the room or the
 * grass.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class ArenaPlaythroughs
{
    private static SceneObject Darkness => GameValues.Instance.screenshadow1;

    [Theory]
    [InlineData(EArenaType.eLow)]
    [InlineData(EArenaType.eDark)]
    public void AnOfflineMatchOpensOnAMapAndOnlyTheDarkArenaIsDark(EArenaType arena)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        UserDataManager.Instance.setArenaUnlock(arena);
        // Relies on each click moving on by one arena; the arena is unlocked first so that the
        // clicks can reach it.
        while (AgeManager.Instance.arenaType < arena)
            player.Click("buttonRight");
        player.Click("offlineButton");
        player.Wait(0.2f);

        var map = MapRandomer.Instance.Map!;
        Assert.Same(Resources.Require<Theme>(map.Theme), Theme.Current);
        // No experience gem may lie inside a solid part of the map, where it could not be
        // collected.
        Assert.All(GameValues.Instance.ExpObjects.Children, gem => Assert.False(map.IsSolid(gem.Position.XZ())));
        Assert.Equal(arena == EArenaType.eDark, Darkness.IsActive);
    }

    [Fact]
    public void InTheDarkTheLightStartsAheadOfTheHeroAndFollowsTheAim()
    {
        using var match = new OfflineMatch();
        AgeManager.Instance.arenaType = EArenaType.eDark;
        // The arena changes after the match has been set up, so the values that depend on it have
        // to be refreshed.
        GameValues.Instance.updateByArena();
        Assert.Equal(1, Darkness.WorldOpacity);
        Assert.Equal(1, Darkness.Up.X, 0.05);
        // The aim flips from the right to the left, and Up.X follows from 1 to -1 within half a
        // second.
        match.Player.AimAt(new Vector3(-5, 1, 0));
        match.Player.Wait(0.5f);
        Assert.Equal(-1, Darkness.Up.X, 0.05);
    }

    [Fact]
    public void TheRoofLiftsForWhoeverWalksInAndHidesThoseInsideFromTheRest()
    {
        using var match = new OfflineMatch();
        var roof = match.LoadMap(27, 3, -9).Child("BlackRoom/roof");
        // A local function rather than a stored value, since roof, darkness and sight are read
        // again after each walk.
        var lurker = match.AddTarget(-3, 0, type: EPlayerType.eEnemy);
        (bool, bool, bool) Seen() => (roof.IsActive, Darkness.IsActive, match.Hero.CanSee(lurker));

        match.Player.Hold(0.5f, Key.W);
        match.Player.Hold(0.6f, Key.A);
        // Still outside: the roof is on, there is no darkness and the enemy within is hidden.
        // Inside all three turn round, and walking out restores them.
        Assert.Equal((true, false, false), Seen());
        match.Player.Hold(0.8f, Key.W);
        Assert.Equal((false, true, true), Seen());
        // The dark of a room is lighter than that of the dark arena, which is fully opaque.
        Assert.InRange(Darkness.WorldOpacity, 0.3f, 0.8f);
        match.Player.Hold(1.2f, Key.S);
        Assert.Equal((true, false, false), Seen());
    }

    [Fact]
    public void TheRoofFadesWhileTheHeroStandsBesideItsRoomSoAsNotToHideIt()
    {
        using var match = new OfflineMatch();
        var roof = match.LoadMap(27, 3, -9).Child("BlackRoom/roof");
        match.Player.Wait(1);
        // Beside the room the roof stays but turns see-through. From far away, below, it is solid
        // again.
        Assert.InRange(roof.Opacity, 0.2f, 0.5f);

        match.StandHeroAt(3, -40);
        match.Player.Wait(1);
        Assert.Equal(1, roof.Opacity, 0.01);
    }

    [Fact]
    public void WalkingThroughGrassIsSlowAndThinsItOnlyForAWhile()
    {
        using var match = new OfflineMatch();
        var layout = match.LoadMap(27, -22, 6);
        // Counts the mesh pieces of one grass group, and gives 0 when the group has no renderer or
        // mesh.
        int Drawn(string group) => layout.Get<MeshRenderer>($"grass/{group}")?.Mesh?.Pieces.Length ?? 0;
        int tiles = Drawn("grass1");
        GameLogic.ModeManager.modeType = EModeType.eBattleRoyale;

        match.Player.Hold(1, Key.D);
        Assert.Equal(PlayerEvent.BaseMoveSpeed * PlayerEvent.SpeedInGrass, match.Hero.moveSpeed, 0.01);
        Assert.InRange(Drawn("halfgrass1"), 5, 49);
        // A thinned tile moves from one group to the other, so the sum stays what it was before
        // the walk.
        Assert.Equal(tiles, Drawn("grass1") + Drawn("halfgrass1"));

        // Held longer than the way in, so the hero surely leaves the grass and every tile has time
        // to grow back.
        match.Player.Hold(1.5f, Key.A);
        Assert.Equal((false, tiles, 0), (match.Hero.isGrass, Drawn("grass1"), Drawn("halfgrass1")));
    }
}
