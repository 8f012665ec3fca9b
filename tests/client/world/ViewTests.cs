/*
 * Covers what the player sees of the arena: the camera's field of view and its following of the
 * hero, the hit point bar, the minimap and the chest radar. The tests change the game through
 * skills, hits or map calls, let frames pass, and read the resulting scene objects. Map methods
 * are called directly, without a server.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class ViewTests : WorldFixture
{
    private static MiniMapManager Map => MiniMapManager.Instance;

    [Fact]
    public void HawkeyeWidensTheViewTwiceAndDeathNarrowsIt()
    {
        var camera = Camera.Main!;
        float plain = camera.FieldOfView;

        Match.Learn(ESkillType.Special_Hawkeye1);
        Player.Wait(1);
        // The view opens gradually: after one second it is 3 degrees wider, well before it settles
        // at 1.25 times the plain one.
        Assert.Equal(plain + 3, camera.FieldOfView, 0.01);
        Player.Wait(3);
        Assert.Equal((plain * 1.25f, (int)(plain * 1.25f * 1280)), (camera.FieldOfView, Net.width));

        Match.Learn(ESkillType.Special_Hawkeye2);
        Player.Wait(3);
        // Both factors refer to the plain view: 1.5 times, not 1.25 × 1.25 = 1.5625.
        Assert.Equal(plain * 1.5f, camera.FieldOfView);

        Hero.m_hpController.setHP(0);
        Player.Wait(3);
        Assert.Equal(plain, camera.FieldOfView);
    }

    [Fact]
    public void TheCameraAndTheHitPointBarKeepOverTheHeroInEveryFrameOfAWalkAndAKnockBack()
    {
        var rig = Camera.Main!.Owner.Parent!;
        var bar = Scene.FindAll<HpSlider>().Single().Owner;
        var barOnScreen = bar.Position;
        Player.KeyDown(Key.D);
        Hero.Hitted(new Vector3(0, 90, 0), repel: 5);

        // Checked after every single step, as a camera that trails the hero by one frame would
        // still look right once the hero stops.
        for (int frame = 0; frame < 20; frame++)
        {
            Player.Step();
            var hero = Hero.Owner.Position;
            Assert.Equal(new Vector2(hero.X, hero.Z - 2), new Vector2(rig.Position.X, rig.Position.Z));
            Assert.InRange(Vector3.Distance(barOnScreen, bar.Position), 0, 0.01f);
        }
        // Proves that the hero did move; standing still would satisfy the loop as well.
        Assert.True(Hero.Owner.Position.X > 1.5f);
    }

    [Fact]
    public void TheRoyalesMinimapMarksTheHeroAndItsCirclesOnlyShrink()
    {
        GoOnline(EModeType.eBattleRoyale);
        Map.ShowMap();
        Hero.Owner.Position = At(60, 60);
        Map.UpdateMePositon(Hero.Owner);
        Map.setFogRadius(45);
        // A radius larger than the last must be ignored, so the flag keeps the 0.5 that 45 gave
        // it. ShowMap starts it afresh at 1.
        Map.setFogRadius(60);

        Assert.Equal(new Vector2(-640 + 256, 360), Player.Find("scale/me").Position.AsVector2());
        Assert.Equal(0.5f, Player.Find("scale/fogFlag").LocalScale.X);
        Map.ShowMap();
        Assert.Equal(1, Player.Find("scale/fogFlag").LocalScale.X);
    }

    [Fact]
    public void TheRadarMarksTheFirstFiveChests()
    {
        GoOnline();
        Map.ShowMap();
        List<Obj> chests = [.. Enumerable.Range(1, 6).Select(id => new Obj { id = id, type = (int)EEatType.CHEST, x = 7 * id })];
        FoodsManager.Instance.createObjects(chests);
        FoodsManager.Instance.onUpdateObjs(chests);
        Assert.Empty(Marked());

        Match.Learn(ESkillType.MinMap_BoxSkillShow);
        FoodsManager.Instance.onUpdateObjs(chests);
        // Chests stand 7 units apart and their markers 10, so the chest at 35 is marked at 50. The
        // sixth, at 42, gets no marker.
        Assert.Equal([10, 20, 30, 40, 50], Marked());

        IEnumerable<float> Marked() =>
            Player.Find("minimap_new/scale").Children.Where(marker => marker.IsActive).Select(marker => marker.LocalPosition.X);
    }
}
