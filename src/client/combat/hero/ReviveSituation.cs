namespace Velmoro.Client;

/// <summary>What follows the local hero's death.</summary>
public enum DeathRoute
{
    /// <summary>The match clock and the server decide.</summary>
    LeftToServer,

    Revive,

    /// <summary>The revive panel opens, and settles the score itself if it is declined.</summary>
    Offer,

    SettleAndOffer,
    SettleAndEnd,
    EndRoyale,

    /// <summary>As <see cref="EndRoyale"/>, after closing the battle socket.</summary>
    LeaveRoyale,
}

/// <summary>Everything that decides whether a fallen hero comes back.</summary>
public sealed record ReviveSituation
{
    /// <summary>The mode of an online match; null offline.</summary>
    public EModeType? OnlineMode { get; init; }

    public bool HasReviveSkill { get; init; }

    public bool HasQuit { get; init; }

    /// <summary>The hero was felled to end an offline match: for a team's invitation, or by the tutorial.</summary>
    public bool IsLeaving { get; init; }

    public bool HasNetwork { get; init; }

    public bool IsRegistered { get; init; }

    public bool HasReviveLevel { get; init; }

    /// <summary>Whether the server's configuration names a revive panel.</summary>
    public bool HasRevivePanel { get; init; }

    /// <summary>The revivals and offers of this match so far.</summary>
    public int Revivals { get; init; }

    public int RevivalsBought { get; init; }

    public int MostRevivals { get; init; }

    public DeathRoute Route => OnlineMode switch
    {
        null when HasQuit || IsLeaving => DeathRoute.SettleAndEnd,
        null or EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew => RouteWithRevivals,
        EModeType.eOneUnlimited => Settlement,
        EModeType.eBattleRoyale when !CanReviveBySkill => DeathRoute.LeaveRoyale,
        EModeType.eBattleRoyale => Revivals == 0 ? DeathRoute.Revive : DeathRoute.EndRoyale,
        _ => DeathRoute.LeftToServer,
    };

    private bool MayRevive => !HasQuit && Revivals < MostRevivals && HasNetwork;

    private bool CanReviveBySkill => HasReviveSkill && MayRevive;

    private bool CanShowOffer => HasReviveLevel && HasRevivePanel;

    private DeathRoute Settlement =>
        CanShowOffer && RevivalsBought < MostRevivals ? DeathRoute.SettleAndOffer : DeathRoute.SettleAndEnd;

    private DeathRoute RouteWithRevivals
    {
        get
        {
            if (CanReviveBySkill && Revivals == 0)
                return DeathRoute.Revive;

            // A revived hero's death below the revive level settles too, or the result panel shows the last match's score.
            return MayRevive && CanShowOffer && (HasReviveSkill || IsRegistered) ? DeathRoute.Offer : Settlement;
        }
    }
}
