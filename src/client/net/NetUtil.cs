using System.Text;

namespace Velmoro.Client;

/// <summary>Time stamps, text cleaning and small conversions shared by the network code.</summary>
public static class NetUtil
{
    /// <summary>The characters a nickname may not hold.</summary>
    public const string OutStr = "{}()[]<>,.?;':~!@#$%^&_=+-/";

    private const int BytePadding = 10;

    /// <summary>Whole seconds since start-up on a steady clock, for what lasts: summer time or a new date moves it not.</summary>
    public static long SteadySeconds => Clock.RealMilliseconds / TimeSpan.MillisecondsPerSecond;

    /// <summary>Milliseconds since 1970, UTC, to the nearest: the wall clock, for what is sent. Durations use the steady clock.</summary>
    public static long GetTimeStamp() => Clock.UtcNow.AddTicks(TimeSpan.TicksPerMillisecond / 2).ToUnixTimeMilliseconds();

    /// <summary>The local date and time of a moment given in seconds since 1970.</summary>
    public static DateTime ConverIntDataTime(uint seconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), Clock.TimeZone).DateTime;

    /// <summary>Turns objects that were sent as quoted texts back into plain JSON.</summary>
    public static string replaceString(string text) => text.Replace("\\", "").Replace("\"{", "{").Replace("}\"", "}");

    public static string replaceStringSingle(string text) => text.Replace("'{", "{").Replace("}'", "}");

    public static JsonTree replaceJsonData(JsonTree tree) =>
        JsonTree.Parse(tree.ToString().Replace("\\", "").Replace("\"{", "{").Replace("\"}", "}"));

    /// <summary>Takes out of a nickname whatever would break the JSON and the addresses it travels in.</summary>
    public static string replaceSpecialString(string nickname)
    {
        string plain = string.Concat(nickname.Trim().Where(letter => !char.IsSurrogate(letter) && letter != '"'));
        string unescaped = plain.Replace("\\n", "").Replace("\\r", "").Replace("\\t", "");
        return string.Concat(unescaped.Where(letter => letter != ' ' && !OutStr.Contains(letter)));
    }

    /// <summary>A bit mask as a text whose character i is bit i, padded with zeros.</summary>
    public static string BitRecord(int mask, int length) => string.Concat(mask.ToString("B").Reverse()).PadRight(length, '0');

    public static byte[] string2Byte(string text) => [.. Encoding.UTF8.GetBytes(text), .. new byte[BytePadding]];

    /// <summary>The entity ids of the heroes that are gone from the new list.</summary>
    public static List<long> getDeathHeros(List<SocketHeroData> oldHeros, List<SocketHeroData> newHeros) =>
        [.. oldHeros.Select(hero => hero.entityId).Where(id => !newHeros.Exists(hero => hero.entityId == id))];

    public static List<string> getList(IEnumerable<string> texts) => [.. texts];

    /// <summary>Degrees counter-clockwise from +z, between 0 and 450.</summary>
    public static float getTargetAngle(Vector3 from, Vector3 to)
    {
        float angle = float.RadiansToDegrees(MathF.Atan2(to.Z - from.Z, to.X - from.X));
        return angle is > 90 and < 180 ? angle - 90 : angle + 270;
    }

    /// <summary>0 up, 1 down, 2 right, 3 left.</summary>
    public static int getDir(Vector3 from, Vector3 to)
    {
        float angle = getTargetAngle(from, to);
        Log.Info($"angle ==={angle}");
        return angle switch
        {
            < 45 or >= 315 => 0,
            < 135 => 3,
            < 225 => 1,
            _ => 2,
        };
    }
}
