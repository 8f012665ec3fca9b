namespace Velmoro.Server;

/// <summary>Up to five who have gathered under an id. The first of them is the captain.</summary>
public abstract class Party(string id, Seat captain, DateTimeOffset now)
{
    public const int Size = 5;

    private const int Member = 1, Captain = 2;

    public string Id => id;

    public List<Seat> Members { get; } = [captain];

    public int CaptainId => Members is [var first, ..] ? first.UserId : 0;

    public long CreateTime { get; } = now.ToUnixTimeMilliseconds();

    public DateTimeOffset LastAskedAbout { get; set; } = now;

    /// <summary>Members as the client reads them.</summary>
    public static object Describe(IEnumerable<Seat> seats, int captainId) => seats.Select((seat, index) => new
    {
        leader = seat.UserId == captainId ? Captain : Member,
        nick = seat.Name,
        skinId = seat.SkinId,
        userId = seat.UserId,
        eid = 0,
        index,
    }).ToList();

    public bool Has(int userId) => Members.Exists(seat => seat.UserId == userId);

    /// <summary>
    /// Takes in one more, unless they are in already. A stand-in gives way to a player of its name, as it does in a room, so
    /// that no two members read alike: one that comes in with the name of a player here stays out.
    /// </summary>
    public void Admit(Seat seat)
    {
        if (Has(seat.UserId) || (seat.IsStandIn && Members.Exists(member => member.Name == seat.Name)))
            return;
        if (!seat.IsStandIn)
            Members.RemoveAll(member => member.IsStandIn && member.Name == seat.Name);
        if (Members.Count == Size)
            throw TeamRefusal.Full();
        Members.Add(seat);
    }

    public void Remove(int userId) => Members.RemoveAll(seat => seat.UserId == userId);

    public void Kick(int askerId, int userId)
    {
        RequireCaptain(askerId);
        if (userId != askerId)
            Remove(userId);
    }

    public void RequireCaptain(int userId)
    {
        if (userId != CaptainId)
            throw Refusal.NotAllowed("only the captain may do that");
    }
}

/// <summary>The refusals that the client's teams tell apart.</summary>
internal static class TeamRefusal
{
    public static Refusal Pairing() => new(-11, "the team is pairing");

    public static Refusal Playing() => new(-12, "the team is in a match");

    public static Refusal UnknownUser() => new(-13, "unknown user");

    public static Refusal UnknownTeam() => new(-21, "there is no such team");

    public static Refusal Full() => new(-24, "the team is full");
}
