namespace Velmoro.Tests;

/// <summary>Pieces of battle frames, written by hand in hexadecimal.</summary>
public static class Frames
{
    /// <summary>"Da", code 0, server time 1000, echoed time 256.</summary>
    public const string Header = "4461 00 E803000000000000 0001000000000000 ";

    /// <summary>
    /// At (12.5, -3) with 100 hit points and a shield of 2.5; user 42, "Añ", level 3, 15 experience, at most 125 hit points,
    /// moving, spawned at 500, 2 kills and 1 above its level; skin 0.
    /// </summary>
    public const string HeroBody =
        "E204 D4FE 0000C842 00002040 2A000000 41C3B100 03 0F000000 7D00 01 F401000000000000 0200 0100 00 ";

    /// <summary>Entity 7, without and with the type (2) and the revive byte of the modes that have monsters.</summary>
    public const string Hero = "456E 00 0700000000000000 " + HeroBody,
        TypedHero = "456E 00 0700000000000000 02 " + HeroBody + "01 ";

    public const string HeroParts =
        "6275 01 2100 0900000000000000 " // buff 33 at 9
        + "6261 01 6400 C800 9CFF 3200 0000B442 0A00000000000000 0500 2900 " // pet 5 of skill 41, turned to 90, shot at 10
        + "736B 0000803F 000080BF 0B00000000000000 " // cast toward (1, -1) at 11
        + "737D 02 01 00 02 02 2100 2900 "; // an empty list 1; list 2 of 33 and 41

    public const string Arena =
        "456E 01 1100 01 6400 9CFF " // pickup 17
        + "456E 01 1200 05 2100 0000 0000 " // pickup 18 of skill 33
        + "456E 01 1300 06 0400 0000 0000 " // pickup 19 that counts 4
        + "456E 09 " // an unknown kind, which has no record
        + "5523 01 6400 C800 D007 " // the poison circle
        + "6369 02 2C01 9001 0000803F 00000000 " // saw 2
        + "7370 03 02 " // spike 3
        + "6572 6300000000000000 " // entered at 99
        + "1112 02 0800000000000000 4200 02 0800000000000000 4200 01 0700000000000000 4100 "; // "B" dies; "A" kills "B"

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>A header like <see cref="Header"/> that echoes the given time of the client's.</summary>
    public static byte[] HeaderEchoing(long clientTime) =>
        [.. Bytes("4461 00 E803000000000000"), .. BitConverter.GetBytes(clientTime)];
}
