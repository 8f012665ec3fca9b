/*
 * Checks which route a death takes, as a table from a ReviveSituation to a DeathRoute. Two base
 * situations, without and with the revive skill, are varied by "with" expressions, so each row
 * names just what should tip the decision. xUnit passes the rows one at a time to a single test,
 * which reads the computed Route and needs no running match.
 */
using Velmoro.Client;
using static Velmoro.Client.DeathRoute;
using static Velmoro.Client.EModeType;

namespace Velmoro.Tests;

public class ReviveSituationTests
{
    private static readonly ReviveSituation Plain =
        new() { HasNetwork = true, IsRegistered = true, HasReviveLevel = true, HasRevivePanel = true, MostRevivals = 2 };

    private static readonly ReviveSituation Skilled = Plain with { HasReviveSkill = true };

    /// <summary>
    /// Rows with two revivals show that the limit of 2 applies to those bought: one bought still
    /// gets an offer, two end the match. The skill revives even without level or panel, but only
    /// the first time; with one revival used, the ordinary rules decide.
    /// </summary>
    public static TheoryData<ReviveSituation, DeathRoute> Deaths => new()
    {
        { Plain, Offer },
        { Plain with { HasReviveLevel = false }, SettleAndEnd },
        { Plain with { HasRevivePanel = false }, SettleAndEnd },
        { Plain with { IsRegistered = false }, SettleAndOffer },
        { Plain with { Revivals = 2, RevivalsBought = 1 }, SettleAndOffer },
        { Plain with { Revivals = 2, RevivalsBought = 2 }, SettleAndEnd },
        { Skilled with { HasReviveLevel = false, HasRevivePanel = false }, Revive },
        { Skilled with { Revivals = 1, IsRegistered = false }, Offer },
        { Skilled with { Revivals = 1, HasReviveLevel = false }, SettleAndEnd },
        { Skilled with { HasNetwork = false }, SettleAndOffer },
        { Skilled with { HasQuit = true }, SettleAndEnd },
        { Skilled with { IsLeaving = true }, SettleAndEnd },
        { Skilled with { OnlineMode = eOneUnlimited }, SettleAndOffer },
        { Skilled with { OnlineMode = eOneUnlimitedNew }, Revive },
        { Plain with { OnlineMode = eOneUnlimitedRoomNew }, Offer },
        { Skilled with { OnlineMode = eBattleRoyale }, Revive },
        { Skilled with { OnlineMode = eBattleRoyale, Revivals = 1 }, EndRoyale },
        { Plain with { OnlineMode = eBattleRoyale }, LeaveRoyale },
        { Skilled with { OnlineMode = e5V5Limited }, LeftToServer },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void ADeathTakesItsRoute(ReviveSituation situation, DeathRoute route) => Assert.Equal(route, situation.Route);
}
