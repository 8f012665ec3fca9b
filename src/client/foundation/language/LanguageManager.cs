namespace Velmoro.Client;

/// <summary>Holds the texts of all eight languages, and answers them in the current one.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private const string Table = "CSV/language";
    private const int HeaderLines = 4;
    private const int IdCell = 1;
    private const int CellsBeforeLanguages = 2;

    public static readonly IReadOnlyDictionary<ELanguageType, SystemLanguage> languageMap =
        new Dictionary<ELanguageType, SystemLanguage>
        {
            [ELanguageType.eCN] = SystemLanguage.ChineseSimplified,
            [ELanguageType.eEN] = SystemLanguage.English,
            [ELanguageType.eBaXi] = SystemLanguage.Portuguese,
            [ELanguageType.eES] = SystemLanguage.Spanish,
            [ELanguageType.eRU] = SystemLanguage.Russian,
            [ELanguageType.eCN_TR] = SystemLanguage.ChineseTraditional,
            [ELanguageType.eJP] = SystemLanguage.Japanese,
            [ELanguageType.eKR] = SystemLanguage.Korean,
        };

    private SystemLanguage type = SystemLanguage.English;
    private Dictionary<SystemLanguage, Dictionary<string, string>>? data;

    /// <summary>The text of an id in the current language.</summary>
    public static string Text(string tid) => Instance.getLanguageByTID(tid);

    /// <summary>The text of an id in the current language, with its {0}, {1}, ... filled in.</summary>
    public static string Format(string tid, params ReadOnlySpan<object?> values) => string.Format(Text(tid), values);

    /// <summary>
    /// A text that counts something, as its {0}, with more values after: for exactly one, the text under the id with "_one"
    /// added, which says it in the singular.
    /// </summary>
    public static string FormatCount(string tid, long count, params ReadOnlySpan<object?> more) =>
        Format(count == 1 ? tid + "_one" : tid, [count, .. more]);

    /// <summary>
    /// The text of an id in the language that a first start takes for the device, for what must be said before the saved
    /// language may be read.
    /// </summary>
    public static string FirstStartText(SystemLanguage device, string tid) => LoadData()[NearestTo(device)][tid];

    /// <summary>Takes the saved language, or on the first start the device's.</summary>
    public void OnStart()
    {
        var settings = NativeDataManager.Instance;
        if (settings.GetLanguage() == SystemLanguage.Unknown)
            settings.SetLanguage(NearestTo(Device.Language));
        setLanguageType(settings.GetLanguage());
        data = LoadData();
    }

    /// <summary>The text of an id; for one that is missing, a marker that names it.</summary>
    public string getLanguageByTID(string tid)
    {
        var texts = (data ??= LoadData()).GetValueOrDefault(type);
        if (texts is not null && texts.TryGetValue(tid, out string? text))
            return text;

        string marker = texts is null ? $"无{type}" : $"无{type} - {tid}";
        Debugger.Log(marker);
        return marker;
    }

    public SystemLanguage getLanguageType() => type;

    /// <summary>Makes a language the current one. Saving it and relabelling are the caller's next steps.</summary>
    public void setLanguageType(SystemLanguage code)
    {
        DeviceHelper.pullCloudDataByLanguage(code, SystemLanguage.English);
        type = code;
    }

    /// <summary>Has everything on screen relabel itself.</summary>
    public void updateUILanguage()
    {
        Ui.SetLanguage(TagOf(type), getLanguageByTID);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshLanguage);
        if (GameValues.Instance.quitBtnLabel != null)
            GameValues.Instance.quitBtnLabel.Text = getLanguageByTID("quitGameOver");
    }

    // The widgets choose their typeface by it: the same Han letters are drawn differently in each of these.
    private static string TagOf(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.ChineseTraditional => "zh-Hant",
        _ => DeviceHelper.getLanguageStr(language),
    };

    private static SystemLanguage NearestTo(SystemLanguage device) =>
        languageMap.Values.Contains(device) ? device
        : device == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified
        : SystemLanguage.English;

    private static Dictionary<SystemLanguage, Dictionary<string, string>> LoadData()
    {
        var header = TableRow.Read(Table, firstPiece: 0).First();
        int columns = header.Cells.Length;
        if (columns > CellsBeforeLanguages + (int)ELanguageType.eEND)
            throw header.Error("there are more columns than languages");

        var rows = new Dictionary<string, TableRow>();
        foreach (var row in TableRow.Read(Table, HeaderLines))
        {
            if (row.Piece != HeaderLines + rows.Count)
                throw row.Error("a blank line comes before this one");
            if (row.Cells.Length > columns)
                throw row.Error("there are more cells than columns");
            if (!rows.TryAdd(row[IdCell], row))
                throw row.Error($"'{row[IdCell]}' is written twice");
        }

        return languageMap
            .Select(language => (Code: language.Value, Cell: CellsBeforeLanguages + (int)language.Key))
            .Where(column => column.Cell < columns)
            .ToDictionary(
                column => column.Code,
                column => rows.ToDictionary(row => row.Key, row => TextIn(row.Value, column.Cell)));
    }

    // A cell cannot hold a line feed, so the table spells one as \n.
    private static string TextIn(TableRow row, int cell) => row.Cells.ElementAtOrDefault(cell)?.Replace(@"\n", "\n") ?? "";
}
