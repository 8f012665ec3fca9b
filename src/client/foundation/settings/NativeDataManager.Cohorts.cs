namespace Velmoro.Client;

// The early-player cohort, and the A/B test of the offline bots. The groups are still drawn; the report windows are over.
public sealed partial class NativeDataManager
{
    private const string KEY_NEW_GAMER = "arenanewgamer";
    private const string KEY_NEW_GAMER_REPORT = "arenanewgamerReport";
    private const string KEY_AI_ABTEST = "KEY_AI_ABTEST";
    private const string KEY_AI_ABTEST_DATE = "KEY_AI_ABTEST_DATE";
    private const string KEY_AI_ABTEST_DATE_LEVEL = "KEY_AI_ABTEST_DATE_LEVEL";

    private const int LastEarlyCohortDay = 20161121;
    private const string NotEnrolled = "20170000";
    private const string NoBestLevel = "20170000:0";
    private const int TestDays = 7;
    private const int HighestLevel = 25;

    /// <summary>The first day of a player of the early cohort; 0 for everyone else.</summary>
    public int getArena20161115() => getIntValue(KEY_NEW_GAMER, 0);

    public void setArena20161115(int today)
    {
        if (getArena20161115() != 0 || today > LastEarlyCohortDay)
            return;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ARENANEWGAMER, $"{today}");
        save(KEY_NEW_GAMER, today);
    }

    public bool getArena20161115Report(EArenaType arena) => getIntValue(KEY_NEW_GAMER_REPORT + (int)arena, 0) != 0;
    public void setArena20161115Report(EArenaType arena) => save(KEY_NEW_GAMER_REPORT + (int)arena, true);

    /// <summary>Whether a day lies in the week in which players were enrolled in the test.</summary>
    public bool isInData(long day) => day is >= 20170409 and <= 20170415;

    /// <summary>The enrolment day.</summary>
    public string getABTestData() => getStringValue(KEY_AI_ABTEST_DATE, NotEnrolled);

    public void setABTestDate()
    {
        if (isInData(TimeHelper.Today) && getABTestData() == NotEnrolled)
            save(KEY_AI_ABTEST_DATE, $"{TimeHelper.Today}");
    }

    /// <summary>The player's group, 1 or 2, drawn once for each install.</summary>
    public int getABTest()
    {
        setABTest();
        return getIntValue(KEY_AI_ABTEST, 0);
    }

    public void setABTest()
    {
        if (getIntValue(KEY_AI_ABTEST, 0) == 0)
            save(KEY_AI_ABTEST, Rng.Range(1, 3));
    }

    public bool getCanUploadABTest() => isInData(long.Parse(getABTestData()));

    public void setABTestOneDayMaxLevel(int level)
    {
        if (DayOfTest(TimeHelper.Today) <= TestDays && level is >= 1 and <= HighestLevel && level > ReadBestLevel().Level)
            save(KEY_AI_ABTEST_DATE_LEVEL, $"{TimeHelper.Today}:{level}");
    }

    /// <summary>The report of an earlier day's best level, handed out once; empty when there is none.</summary>
    public string getABTestOneDayMaxLevel()
    {
        var (day, level) = ReadBestLevel();
        long number = DayOfTest(day);
        if (day >= TimeHelper.Today || number is < 0 or > TestDays)
            return "";
        save(KEY_AI_ABTEST_DATE_LEVEL, NoBestLevel);
        return $"---------------->  getABTestOneDayMaxLevel {DeviceHelper.getDeviceId()}_{getABTestData()}:{number}:{level}";
    }

    private long DayOfTest(long day) => day - long.Parse(getABTestData()) + 1;

    private (long Day, int Level) ReadBestLevel()
    {
        string[] parts = getStringValue(KEY_AI_ABTEST_DATE_LEVEL, NoBestLevel).Split(':');
        return (long.Parse(parts[0]), int.Parse(parts[1]));
    }
}
