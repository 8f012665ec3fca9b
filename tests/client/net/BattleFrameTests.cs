/*
 * Checks how BattleFrame.Decode turns the bytes of one battle frame into a snapshot, rank rows and
 * flags. The tests join hexadecimal pieces from Frames with tails of their own, and the private
 * Decode turns the text into bytes and the number into an EModeType, since the mode decides the
 * layout. Sound frames are compared field by field, malformed ones must throw
 * InvalidDataException, and random damage must lead to no other exception.
 */
using CsCheck;
using Velmoro.Client;
using static Velmoro.Tests.Frames;

namespace Velmoro.Tests;

public sealed class BattleFrameTests
{
    // One rank row each: entity 7, "A", then 11, 12 and so on in the fields of the layout. The time flag is 2.
    private const string ShortSoloTail = "736C 01 07000000 03 4100 0B000000 0C000000 746D 02 ";
    private const string LongSoloTail = "736C 01 07000000 03 4100 0B000000 0C000000 0D000000 0E000000 746D 02 ";
    /// <summary>
    /// A team row has no rank byte after the entity, yet the decoded row is expected to have rank
    /// 100.
    /// </summary>
    private const string TeamTail = "838C 01 07000000 4100 0B000000 0C000000 848D 02 ";

    /// <summary>
    /// Mode 3 gets the same bytes as modes 1, 2 and 4 but reads 11 as the icon and 12 as the kills,
    /// so a mixed-up layout shows in the row's text.
    /// </summary>
    [Theory]
    [InlineData(1, ShortSoloTail, "rank 3 score 11 icon 12 kills 0 monsters 0")]
    [InlineData(2, ShortSoloTail, "rank 3 score 11 icon 12 kills 0 monsters 0")]
    [InlineData(3, ShortSoloTail, "rank 3 score 0 icon 11 kills 12 monsters 0")]
    [InlineData(4, ShortSoloTail, "rank 3 score 11 icon 12 kills 0 monsters 0")]
    [InlineData(5, TeamTail, "rank 100 score 0 icon 11 kills 12 monsters 0")]
    [InlineData(7, LongSoloTail, "rank 3 score 11 icon 12 kills 13 monsters 14")]
    [InlineData(8, LongSoloTail, "rank 3 score 11 icon 12 kills 13 monsters 14")]
    [InlineData(9, LongSoloTail, "rank 3 score 11 icon 12 kills 13 monsters 14")]
    [InlineData(10, TeamTail, "rank 100 score 0 icon 11 kills 12 monsters 0")]
    public void EveryModeHasItsLayoutOfHeroesAndTails(int mode, string tail, string expectedRow)
    {
        bool isTyped = mode is >= 7 and <= 9;
        // The royale section ends the frame in every case, though only mode 9 is expected to
        // report it, as (5, 2).
        var frame = Decode(Header + (isTyped ? TypedHero : Hero) + tail + "7360 05 02", mode);

        // Coordinates travel as signed little-endian hundredths: E204 is 1250, so 12.5, and D4FE
        // is -300, so -3.
        var expected = new SocketHeroData { entityId = 7, timestamp = 1000, point = new Point { x = 12.5f, y = -3 }, skinId = 1 };
        (expected.hp, expected.blueHp, expected.hpMax, expected.userId, expected.nickName) = (100, 2.5f, 125, 42, "Añ");
        (expected.level, expected.exp, expected.moving, expected.eTime, expected.fightNum, expected.topFightNum) =
            (3, 15, 1, 500, 2, 1);
        (expected.type, expected.bReliveFlag) = (isTyped ? 2 : 0, isTyped);
        Assert.Equal(expected, frame.Snapshot!.heros[7]);

        var row = Assert.Single((tail == TeamTail ? frame.TeamRanks : frame.SoloRanks)!);
        Assert.Equal((7, "A", 2), (row.eid, row.name, frame.TimeFlag));
        Assert.Equal(
            expectedRow, $"rank {row.rank} score {row.score} icon {row.icon} kills {row.killed} monsters {row.killMonsterNum}");
        Assert.Equal(mode == 9 ? (5, 2) : null, frame.Royale);
    }

    [Fact]
    public void AHerosPartsAndEverySectionOfTheArenaAreRead()
    {
        // The parts carry no hero id, so they must come after the hero they belong to; the pet's
        // topEntityId of 7 is in none of its own bytes.
        var snapshot = Decode(Header + Hero + HeroParts + Arena, mode: 1).Snapshot!;

        var hero = snapshot.heros[7];
        var pet = new Baby { entityId = 5, skillId = 41, topEntityId = 7, atk = new Atk { angle = 90, atkTime = 10 } };
        Assert.Equal([pet with { point = new Point { x = 1, y = 2, vx = -1, vy = 0.5f } }], hero.babys);
        Assert.Equal([new Buff { skillId = 33, time = 9 }], hero.buffs);
        Assert.Equal(new Skill { moveX = 1, moveY = -1, skillTime = 11 }, hero.skill);
        Assert.Equal(new() { [2] = [33, 41] }, hero.newSkilLDic);

        Assert.Equal((1000, 256, 99), (snapshot.timestamp, snapshot.upTimestamp, snapshot.enterRoomTime));
        // Which fields a pickup fills depends on its type: a position for 1, a skill for 5, a
        // count for 6. The entry of unknown kind 9 adds no object and does not disturb the
        // sections after it.
        Assert.Equal(
            [
                new Obj { id = 17, type = 1, x = 1, y = -1 },
                new Obj { id = 18, type = 5, skillId = 33 },
                new Obj { id = 19, type = 6, count = 4 },
            ],
            snapshot.objs);
        Assert.Equal([new ToxicSmog { idx = 1, x = 1, y = 2, radius = 20 }], snapshot.toxicSmogs);
        Assert.Equal([new CircularSaw { idx = 2, x = 3, y = 4, mx = 1 }], snapshot.circularSaws);
        Assert.Equal([new Spike { idx = 3, state = 2 }], snapshot.spikes);
        // The type byte comes after the victim's name, and only with type 1 do the killer's id and
        // name follow it.
        var death = new KillBroadCast { eidDeath = 8, nameDeath = "B", type = 2 };
        Assert.Equal([death, death with { type = 1, eidAtt = 7, nameAtt = "A" }], snapshot.killBroadCasts);
    }

    [Fact]
    public void TheLongestNameHasNoTerminatorAndATailNeedsNoHeader()
    {
        // The replaced text includes the closing 00, so level 3 is read correctly only if the name
        // stops by itself after 100 bytes.
        string longest = string.Concat(Enumerable.Repeat("41", 100));
        var hero = Decode(Header + Hero.Replace("41C3B100", longest), mode: 1).Snapshot!.heros[7];
        Assert.Equal((100, 3), (hero.nickName.Length, hero.level));

        Assert.True(Decode(ShortSoloTail, mode: 1) is { Snapshot: null, SoloRanks.Count: 1 });
        // Code 03 puts the player out of the room, and the rank rows after it are not read.
        Assert.True(Decode("4461 03 " + ShortSoloTail, mode: 1) is { IsOutOfRoom: true, Snapshot: null, SoloRanks: null });
    }

    /// <summary>
    /// In order: a server time cut short, entity 7 twice, skill list 1 twice, a name that runs to
    /// the end of the frame without its 00, and one rank row where two are announced.
    /// </summary>
    [Theory]
    [InlineData("4461 00 E803")]
    [InlineData(Header + Hero + Hero)]
    [InlineData(Header + Hero + "737D 02 01 01 2100 01 01 2900")]
    [InlineData(Header + "1112 01 0800000000000000 4242")]
    [InlineData(Header + "736C 02 07000000 03 4100 0B000000 0C000000")]
    public void AMalformedFrameIsRefusedWhole(string hex) => Assert.Throws<InvalidDataException>(() => Decode(hex, mode: 1));

    [Fact]
    public void NoDamageMakesTheDecoderFailInAnyOtherWay()
    {
        byte[] sound = Bytes(Header + TypedHero + HeroParts + Arena + LongSoloTail);
        var damage = Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Array[0, 8];
        Gen.Select(Gen.Enum<EModeType>(), Gen.Int[0, sound.Length], damage).Sample(
            (mode, length, changes) =>
            {
                byte[] frame = [.. sound];
                // The changes go into a copy of the full length and the cut comes afterwards, so
                // an index beyond the cut is still valid.
                foreach (var (index, value) in changes)
                    frame[index] = value;
                return Record.Exception(() => BattleFrame.Decode(frame.AsSpan(0, length), mode)) is null or InvalidDataException;
            },
            iter: 2000,
            threads: 1);
    }

    private static BattleFrame Decode(string hex, int mode) => BattleFrame.Decode(Bytes(hex), (EModeType)mode);
}
