namespace Velmoro.Client;

/// <summary>
/// Everything that one frame of the battle socket says: a snapshot and the tails of the mode, each of them
/// optional.
/// </summary>
public sealed class BattleFrame
{
    /// <summary>The server says that this player is no longer in the room.</summary>
    public bool IsOutOfRoom { get; private init; }

    public HerosList? Snapshot { get; private init; }

    public List<ScoreData>? SoloRanks { get; private set; }

    public List<ScoreData>? TeamRanks { get; private set; }

    public int? TimeFlag { get; private set; }

    public (int Alive, int OwnRank)? Royale { get; private set; }

    /// <summary>Changes nothing outside the frame, so that a malformed one can be dropped whole.</summary>
    /// <exception cref="InvalidDataException">The frame is malformed.</exception>
    public static BattleFrame Decode(ReadOnlySpan<byte> bytes, EModeType mode)
    {
        var reader = new FrameReader(bytes);
        bool hasHeader = reader.Accept("Da"u8);
        if (hasHeader && reader.Byte() != 0)
            return new BattleFrame { IsOutOfRoom = true };

        var frame = new BattleFrame { Snapshot = hasHeader ? NetByteClassData.getHerosListNew(ref reader, mode) : null };
        if (mode is EModeType.e5V5Limited or EModeType.eQualifying)
            frame.ReadTeamTails(ref reader);
        else
            frame.ReadSoloTails(ref reader, mode);
        return frame;
    }

    private static ScoreData TeamRank(ref FrameReader reader) =>
        new() { eid = reader.Int32(), name = reader.HeroName(), icon = reader.Int32(), killed = reader.Int32() };

    private static ScoreData SoloRank(ref FrameReader reader, EModeType mode)
    {
        var row = new ScoreData { eid = reader.Int32(), rank = reader.Byte(), name = reader.HeroName() };
        if (mode == EModeType.eOneLimited)
        {
            (row.icon, row.killed) = (reader.Int32(), reader.Int32());
            return row;
        }
        (row.score, row.icon) = (reader.Int32(), reader.Int32());
        if (NetByteClassData.HasMonsters(mode))
            (row.killed, row.killMonsterNum) = (reader.Int32(), reader.Int32());
        return row;
    }

    private void ReadTeamTails(ref FrameReader reader)
    {
        if (reader.Accept([0x83, 0x8C]))
            TeamRanks = reader.List(TeamRank);
        if (reader.Accept([0x84, 0x8D]))
            TimeFlag = reader.Byte();
    }

    private void ReadSoloTails(ref FrameReader reader, EModeType mode)
    {
        if (reader.Accept("sl"u8))
            SoloRanks = reader.List((ref row) => SoloRank(ref row, mode));
        if (reader.Accept("tm"u8))
            TimeFlag = reader.Byte();
        if (mode == EModeType.eBattleRoyale && reader.Accept([0x73, 0x60]))
            Royale = (reader.Byte(), reader.Byte());
    }
}
