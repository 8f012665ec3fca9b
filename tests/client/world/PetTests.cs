/*
 * Exercises pets in an offline match and in a pretended online room. A pet comes from Match.Learn,
 * from Hero.createBaby or, online, from the Registry; the test then steps the scripted player and
 * reads the pet's body, its shots or what would go to the server. Frames pass just through the
 * player, so whatever a test reads belongs to the last step taken. Watch steps too, and gathers
 * the pet shots it meets in _petShots, which begins empty since xUnit builds a new instance for
 * every case.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

public sealed class PetTests : WorldFixture
{
    private const int RemoteId = 2;

    /// <summary>
    /// A set, so a shot counts once however many frames it lives. Shots that come and go outside
    /// Watch are not in it.
    /// </summary>
    private readonly HashSet<SceneObject> _petShots = [];

    private static BabyManager Registry => BabyManager.Instance;

    /// <summary>
    /// The array of turns serves twice: as the angles of one salvo and, by its length, as the
    /// number of shots expected over the whole test. The oblique pet fires at -45 and 45, so it
    /// must end with 2.
    /// </summary>
    [Theory]
    [InlineData(Pet_DirectionSameBaby, TYPE_END, new[] { 0f })]
    [InlineData(Pet_ObliqueBaby, Change_FireBall, new[] { -45f, 45 })]
    [InlineData(Pet_LaserCannonBaby, Change_LaserCannon, new[] { 0f })]
    public void AnEscortJoinsItsOwnersShotsOnceASecond(ESkillType pet, ESkillType projectile, float[] turns)
    {
        Match.Learn(pet);
        Watch(1.5f);
        Assert.Empty(_petShots);

        Player.ShootAt(At(0, 5));
        Assert.Equal(turns, PetShots().Select(shot => MathF.Round(Angles.Between(0, shot.Euler.Y))));
        Assert.All(PetShots(), shot => Assert.Equal(projectile, shot.Require<ArrowController>().arrowType));
        // Watches 0.6 s and later 0.2 s, together less than a second after the first salvo, so the
        // owner's second shot must not bring another one from the pet.
        Watch(0.6f);
        Player.ShootAt(At(0, 5));
        Watch(0.2f);
        Assert.Equal(turns.Length, _petShots.Count);
    }

    /// <summary>
    /// The target starts 15 units off, where four seconds must pass without a shot. It is then set
    /// down at a gap measured from the pet, not from the hero, because the pet may trail its owner
    /// by up to 2.5 units.
    /// </summary>
    [Theory]
    [InlineData(Pet_TrackBaby, 2)]
    [InlineData(Pet_Shuriken, 2)]
    [InlineData(Pet_SickleBaby, 2)]
    [InlineData(Pet_BombCircle, 5)]
    public void ASeekerFollowsItsOwnerAndHurtsWhomeverItFinds(ESkillType pet, float gap)
    {
        var target = Match.AddTarget(-15, 0, hitPoints: 500);
        Match.Learn(pet);
        Watch(4);
        Assert.Empty(_petShots);

        Player.Hold(2, Key.D);
        Player.Wait(2);
        var place = Hero.m_babyList[0].Position;
        Assert.InRange(Vector3.Distance(place, Hero.Owner.Position), 0, 2.5f);

        target.Owner.Position = place + Vector3.UnitZ * gap;
        Player.WaitUntil(() => Lost(target) > 0, withinSeconds: 40);
    }

    /// <summary>
    /// No target is added, so the pet has nobody to aim at while its owner walks for 0.8 s. A
    /// change of up to one degree counts as holding its facing.
    /// </summary>
    [Theory]
    [InlineData(Pet_TrackBaby, false)]
    [InlineData(Pet_BombCircle, true)]
    public void ASeekerWithNobodyToShootHoldsItsFacingAfterEachShotPeriodUnlessItLobsBombs(ESkillType pet, bool turns)
    {
        Player.Wait(3);
        Match.Learn(pet);
        var body = Hero.m_babyList[0];
        Player.Step();
        float facing = body.Euler.Y;

        Player.Hold(0.8f, Key.A);
        Assert.Equal(turns, MathF.Abs(Angles.Between(facing, body.Euler.Y)) > 1);
    }

    [Theory]
    [InlineData(Pet_TrackBaby)]
    [InlineData(Pet_ObliqueBaby)]
    [InlineData(Pet_BoomerangBaby)]
    public void APetsShadowStaysOnTheGroundUnderIt(ESkillType pet)
    {
        Match.Learn(pet);
        var body = Hero.m_babyList[0];
        Player.Step();
        // The shadow is a child of the body and would rise with it, so lifting the body to 3 shows
        // whether the shadow is put back to height 0.5 under it.
        body.Position = body.Position with { Y = 3 };
        Player.Step(2);

        var shadow = body.Child("shadow").Position;
        Assert.Equal(0, Vector3.Distance(body.Position with { Y = 0.5f }, shadow), 0.001);
    }

    [Fact]
    public void TheBoomerangFliesOutAlongTheAimAndBack()
    {
        var victim = Match.AddTarget(3.5f, 0);
        var pet = ThrowBoomerangEast();
        Assert.Equal(EBabyBoomerangState.Shoot, pet.state);
        Player.WaitUntil(() => pet.state == EBabyBoomerangState.None, withinSeconds: 1.1f);

        // At least 12 rather than exactly 12, which leaves room for a further hit on the way back.
        Assert.True(Lost(victim) >= 12);
        Assert.InRange(pet.Owner.LocalPosition.Length(), 0, 0.1f);
    }

    /// <summary>
    /// The victim has 5 hit points, so a hit of 12 applied here would kill it. It must stay whole,
    /// while the hit shows up in Net as -12 against entity 2.
    /// </summary>
    [Fact]
    public void OnlineTheBoomerangOnlyReportsItsHit()
    {
        GoOnline();
        var victim = AddRemoteHero(RemoteId, 3.5f, 0, hitPoints: 5);
        ThrowBoomerangEast();
        Player.Wait(0.45f);
        Assert.Equal((0, false, -12, RemoteId), (Lost(victim), victim.isDead, Net.enemyHurt, Net.enemyId));
    }

    [Fact]
    public void OwnPetsGoIntoTheUpMoveInTheOrderListed()
    {
        GoOnline();
        // Neither call may register a pet: the first names an arrow skill, the second an owner,
        // 99, that this test never adds. With no pets the result is null, not an empty list.
        Registry.checkBaby(1, (int)Arrow_Forward, OwnId, 0, 0);
        Registry.checkBaby(1, (int)Pet_TrackBaby, entityId: 99, 0, 0);
        Assert.Null(Registry.getMyBabiesJsonData());

        Registry.checkBaby(9, (int)Pet_TrackBaby, OwnId, 1000, 0.5f);
        Registry.checkBaby(9, (int)Pet_TrackBaby, OwnId, 3, 3);
        Registry.checkBaby(4, (int)Pet_ObliqueBaby, OwnId, -0.5f, 0.25f);
        Player.Step(2);
        // Places are sent times 100, so 0.5 becomes 50 and -0.5 becomes -50, but the 1000 goes out
        // as 0. The repeated call for pet 9 must change nothing, or its x would be 300. Pet 9
        // precedes 4 because it was listed first, and entityId carries the pet's number rather
        // than the owner's.
        Assert.Equal(
            """[{"x":0,"y":50,"vx":0,"vy":0,"angle":0.0,"time":0,"entityId":9},"""
            + """{"x":-50,"y":25,"vx":0,"vy":0,"angle":0.0,"time":0,"entityId":4}]""",
            Json.Write(Registry.getMyBabiesJsonData()!));
    }

    [Fact]
    public void ARemotePetObeysTheServerAndIsReplacedWholeAfterAClear()
    {
        GoOnline();
        var remote = AddRemoteHero(RemoteId, 6, 0);
        List(x: 9, shotTime: 70);
        List(x: 8, shotTime: 70);
        Watch(1);
        var first = Assert.Single(remote.m_babyList);
        // Two lists with the same shot time, 70, must make a single shot, while the position
        // follows the later list.
        Assert.Equal((8, 1), (first.Position.X, _petShots.Count));

        Registry.clear();
        List(x: 7, shotTime: 0);
        // The old body is removed after pet 3 has been listed anew. The removal must not take the
        // newcomer with it, which has to stay the single pet and still move to 5.
        Registry.removeBaby(first.Require<BabyBase>());
        List(x: 5, shotTime: 0);
        // The variable still holds a reference, so this can be true just because == counts a
        // destroyed object as null. Assert.Null would look at the reference and fail.
        Assert.True(first == null);
        Assert.Equal(5, Assert.Single(remote.m_babyList).Position.X);

        remote.Owner.Destroy();
        Player.Step(2);
        Assert.Empty(GameValues.Instance.BabyObjects.Children);

        // checkBaby takes the pet's number and its owner separately, whereas updateBaby wants the
        // one id that Utils.getBabyId makes of both.
        void List(float x, long shotTime)
        {
            Registry.checkBaby(3, (int)Pet_Shuriken, RemoteId, x, 0);
            Registry.updateBaby(Utils.getBabyId(3, RemoteId), x, 0, 1, 0, shotTime, 0);
            Player.Step();
        }
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so it gives the shots of the current frame.
    /// </summary>
    private static IEnumerable<SceneObject> PetShots() =>
        Shots.Where(shot => shot.Name.StartsWith("baby", StringComparison.Ordinal));

    /// <summary>
    /// Collects before it steps, so shots already in the air at the call are counted; one made by
    /// the last step waits for the next Watch.
    /// </summary>
    private void Watch(float seconds)
    {
        for (int frame = 0; frame < Clock.FramesFor(seconds); frame++)
        {
            _petShots.UnionWith(PetShots());
            Player.Step();
        }
    }

    /// <summary>
    /// Centres the pet on its owner, so that the flight starts at local zero and a return can be
    /// measured as a distance from there. The aim has to be set before babyShoot, and lastX = 1
    /// points it at the victims, which stand at x 3.5.
    /// </summary>
    private BabyBoomerang ThrowBoomerangEast()
    {
        Hero.createBaby(Pet_BoomerangBaby);
        var pet = Hero.m_babyList[0].Require<BabyBoomerang>();
        Player.Step();
        pet.Owner.LocalPosition = Vector3.Zero;
        Hero.m_arrowEvent.lastX = 1;
        Hero.babyShoot();
        return pet;
    }
}
