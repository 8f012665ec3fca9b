namespace Velmoro.Server;

// The players' sockets. The room closes one only when it has no more use for it, since a client takes that for a lost
// connection: when a newer socket has its seat, or when its player has taken a seat elsewhere and so given up this one.
public sealed partial class BattleRoom
{
    /// <summary>
    /// A player's newest socket supersedes any other, which may be that of a client that has crashed, but only with the key
    /// of the seat: the frames show every fighter's entity id. The one it replaces is cut off at once, so that a seat holds
    /// one socket however often its address is used.
    /// </summary>
    internal Admission Admit(long entityId, string key, PeerSocket socket)
    {
        PeerSocket? replaced = null;
        Admission admission;
        lock (_lock)
            admission = Seat(entityId, key, socket, ref replaced);
        replaced?.CutOff();
        return admission;
    }

    private Admission Seat(long entityId, string key, PeerSocket socket, ref PeerSocket? replaced)
    {
        if (_isGone || !_battle.HasBegun || _members.Find(member => member.Hero.Id == entityId) is not { } member)
            return Admission.Gone;
        if (!member.Key.Opens(key))
            return Admission.Forbidden;
        if (!socket.TryTakePlace(member.Socket))
            return Admission.Crowded;
        replaced = member.Socket;
        (member.Socket, member.Echo, member.HasHeardTheEnd, member.Hero.IsAway) = (socket, null, false, false);
        return Admission.To(new Line(this, member, socket));
    }

    private void SendFrames()
    {
        _encoder.Capture();
        foreach (var member in _members)
        {
            if (member.Socket is not { } socket)
                continue;
            socket.Send(_encoder.FrameFor(member.Hero, member.Echo ?? _battle.Now, member.HasHeardTheEnd));
            member.HasHeardTheEnd = _battle.IsOver;
        }
    }

    private sealed class Member(Fighter hero, long seatedAt)
    {
        public Fighter Hero => hero;

        public SeatKey Key { get; } = SeatKey.New();

        public PeerSocket? Socket { get; set; }

        public long LastSeen { get; set; } = seatedAt;

        /// <summary>The time stamp of the last up-move, by which the client measures its delay.</summary>
        public long? Echo { get; set; }

        public bool HasHeardTheEnd { get; set; }
    }

    private sealed class Line(BattleRoom room, Member member, PeerSocket socket) : IPeerListener
    {
        public void Received(string message)
        {
            if (ReportedMove.Parse(message) is not { } move || move.RoomId != room.Id || move.EntityId != member.Hero.Id)
                return;
            WhileCurrent(() =>
            {
                (member.Echo, member.LastSeen) = (move.Timestamp, room.Now);
                room._battle.Accept(member.Hero, move);
            });
        }

        public void Closed() => WhileCurrent(() =>
            (member.Socket, member.LastSeen, member.Hero.IsAway, member.Hero.IsMoving) = (null, room.Now, true, false));

        private void WhileCurrent(Action work)
        {
            lock (room._lock)
            {
                if (member.Socket == socket)
                    work();
            }
        }
    }
}
