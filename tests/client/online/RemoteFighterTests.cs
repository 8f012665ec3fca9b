/*
 * Shows how the client keeps other fighters in step with the snapshots: hiding, felling,
 * recreating, arming and colouring them. Each test shows a StagedRoom a series of frames and looks
 * heroes up with Remote, by the id given to Fighter. A hero missing from a frame is only hidden,
 * whereas a fallen one or a monster with new skills is replaced by a new object.
 */
using Velmoro.Client;
using static Velmoro.Tests.StagedRoom;

namespace Velmoro.Tests;

public sealed class RemoteFighterTests
{
    [Fact]
    public void AHeroOutOfSightIsHiddenAndReturnsInItsNewPlace()
    {
        using var room = new StagedRoom();
        room.Show(Own, Fighter(7, 3, 3) with { skinId = 9999 });
        room.Show(Own, Fighter(7, 3, 3));
        var hero = Remote(7)!;
        Assert.Equal(1, hero.skinId);

        room.Show(Own);
        Assert.False(hero.Owner.IsActive);

        room.Show(Own, Fighter(7, -9, 4));
        // The same object must come back, not a new one for the same id. The record's second
        // coordinate becomes Z, and the height is 1.
        Assert.Same(hero, Remote(7));
        Assert.Equal((true, new Vector3(-9, 1, 4)), (hero.Owner.IsActive, hero.Owner.Position));
    }

    [Theory]
    [InlineData(EModeType.eOneUnlimitedRoomNew)]
    [InlineData(EModeType.e5V5Limited)]
    public void AFallenHeroFadesOutAndItsNextLifeIsANewOne(EModeType mode)
    {
        using var room = new StagedRoom(mode);
        var fallen = Fighter(7) with { hp = 0 };
        room.Show(Own, Fighter(7));
        var first = Remote(7)!;

        room.Show(Own, fallen);
        // With sides the fallen hero stays in the frames, without them it drops out. Either way it
        // can no longer be looked up while its body is still fading.
        room.Show(mode.HasSides() ? [Own, fallen] : [Own]);
        Assert.True(first.isDead && first.Owner.IsActive);
        Assert.Null(Remote(7));

        // The local is never reassigned, so this becomes true through the type's own equality,
        // once the object is destroyed.
        room.Player.WaitUntil(() => first == null);
        room.Show(Own, Fighter(7));
        Assert.False(Remote(7)!.isDead);
    }

    [Fact]
    public void ThePlayersOwnHeroKeepsTheNameItWasMadeWith()
    {
        using var room = new StagedRoom();
        room.Show(Own);
        string name = GameValues.Instance.player!.Name;

        // Only the name in the record changes, which must not reach the hero already made.
        room.Show(Own with { nickName = "Renamed" });
        Assert.Equal(name, GameValues.Instance.player!.Name);
    }

    [Fact]
    public void EachNewAttackTimePlaysOneVolley()
    {
        using var room = new StagedRoom();
        int VolleysAfter(long time)
        {
            room.Show(Own, Fighter(7, 0, 8) with { skill = new Skill { moveX = 1, skillTime = time } });
            return GameValues.Instance.ArrowObjects.Children.Count;
        }

        // The first time seen is only remembered, so a fighter coming into view does not fire an
        // old attack. A repeated time adds nothing; 20 and 30 add one volley each.
        Assert.Equal([0, 0, 1, 1, 2], [.. new long[] { 10, 10, 20, 20, 30 }.Select(VolleysAfter)]);
    }

    [Fact]
    public void WithSidesEveryHeroWearsItsSidesRingAndBar()
    {
        using var room = new StagedRoom(EModeType.e5V5Limited);
        room.Show(Own, Fighter(1), Fighter(6));
        PlayerEvent[] heroes = [GameValues.Instance.m_playerEvent!, Remote(1)!, Remote(6)!];

        // Single also fails when a hero shows both rings or none.
        var rings = heroes.Select(hero => hero.m_bodyctrl.EffectMask.Descendants().Single(IsShownRing).Name);

        Assert.Equal(["duiwu_blue", "duiwu_blue", "duiwu_red"], rings);
        Assert.Equal([true, true, false], heroes.Select(hero => hero.m_hpController.hpColor.G > 0.5f));
        static bool IsShownRing(SceneObject part) => part.IsActive && part.Name is "duiwu_blue" or "duiwu_red";
    }

    [Fact]
    public void AMonsterKeepsItsSizeAndIsMadeAnewWhenItsSkillsChange()
    {
        using var room = new StagedRoom();
        var record = Fighter(1_000_000, 5) with { skinId = 201, type = 1, newSkilLDic = new() { [2] = [33] } };
        room.Show(Own, record, Fighter(999_999));
        // A second frame with the same record would reveal a size that is multiplied anew each
        // time.
        room.Show(Own, record, Fighter(999_999));
        var monster = Remote(1_000_000)!;
        Assert.Equal((true, false), (monster.isMonster, Remote(999_999)!.isMonster));
        // The ordinary hero serves as the measure: the monster is twice its size.
        Assert.Equal(2 * Remote(999_999)!.Require<BoxCollider>().Size, monster.Require<BoxCollider>().Size);

        // Several frames, as the old monster has to go and the new one has to be made.
        for (int frame = 0; frame < 4; frame++)
            room.Show(Own, record with { newSkilLDic = new() { [2] = [33, 34] } });

        // Assert.Null would compare the reference, which is still held here.
        Assert.True(monster == null);
        Assert.True(Remote(1_000_000)!.contains(ESkillType.Get_Bodyguard));
    }
}
