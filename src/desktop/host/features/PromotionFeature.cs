using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>
/// Promotes the deployment's games on the results, in the settings and in the more-games panel. A game keeps its red dot until
/// it has been looked at, and "installing" one only notes that it was.
/// </summary>
public sealed class PromotionFeature : IHostFeature
{
    /// <summary>Where the icons' files are kept in the data folder.</summary>
    public const string FolderName = "promoted";

    private const int IconPixels = 192;

    private readonly Dictionary<string, string> _iconFiles = [];

    /// <summary>By package: the icons' PNG files, drawn on other threads while the player looks at the home panel.</summary>
    private readonly Dictionary<string, Task<byte[]>> _drawnIcons = [];

    private enum Standing { New, Seen, Installed }

    private static List<Deployment.PromotedGame> Games => Deployment.Current.promotedGames;

    /// <summary>The game that the single cards show.</summary>
    private static Deployment.PromotedGame? Featured => Games.Find(game => StandingOf(game.package) != Standing.Installed);

    /// <summary>
    /// The first panel to list the games would otherwise wait for each icon to be drawn and encoded, as a phone's host has
    /// done long before.
    /// </summary>
    public void HomeIsUp()
    {
        // One after another, so that the pixels of no more than one are held at a time.
        Task drawing = Task.CompletedTask;
        foreach (var game in Games)
        {
            if (Picture.Named(game.icon) is not { } icon)
                continue;
            var drawn = drawing.ContinueWith(_ => Draw(icon), TaskScheduler.Default);
            _drawnIcons.TryAdd(game.package, drawn);
            drawing = drawn;
        }
    }

    public void AddTo(HostMethods methods)
    {
        methods.Add("isApplicationExsit", (string package) => StandingOf(package) == Standing.Installed);
        methods.Add("isInnerPushAppInstalled", (string record) => StandingOf(PackageOf(record)) == Standing.Installed);

        methods.Add("canShowResultCard", () => Featured is not null);
        methods.Add("getResultCardData", () => Featured is { } game ? Describe(game).getJsonString() : "");
        methods.Add("clickResultCard", Visit);

        methods.Add("canShowSettingCard", () => Featured is not null);
        methods.Add("canShowSettingCardRedDot", () => Featured is { } game && IsNew(game));
        methods.Add("getSettingCardData", () => Featured is { } game ? DescribeForSettings(game).getJsonString() : "");
        methods.Add("clickSettingCard", Visit);

        methods.Add("canShowFamilyGamesCard", () => Games.Count > 0);
        methods.Add("canShowFamilyGamesRedDot", () => Games.Exists(IsNew));
        methods.Add("getFamilyGamesData", () => Json.Write(Games.ConvertAll(Describe)));
        methods.Add("clickFamilyGameCard", Visit);
    }

    private static string PackageOf(string record) => JsonTree.Parse(record)["pkg_name"].Text ?? "";

    private static string KeyOf(string package) => $"host.promoted.{package}";

    private static Standing StandingOf(string package) => (Standing)SavedSettings.GetInt(KeyOf(package));

    private static bool IsNew(Deployment.PromotedGame game) => StandingOf(game.package) == Standing.New;

    private static void Note(Deployment.PromotedGame game, Standing standing)
    {
        SavedSettings.SetInt(KeyOf(game.package), (int)standing);
        NativeHost.Send("onFamilyGamesPushUpdate");
    }

    private static void Visit(string record)
    {
        string package = PackageOf(record);
        if (Games.Find(each => each.package == package) is not { } game)
            return;
        if (StandingOf(package) == Standing.Installed)
        {
            HostSheet.Ask(game.name, LanguageManager.Text("host_game_opened"), game.icon, SheetChoice.Close());
            return;
        }
        Note(game, Standing.Seen);
        var install = new SheetChoice("install", "host_install", "leaf", () => Note(game, Standing.Installed));
        string offer = $"{LanguageManager.Text(game.sloganId)}\n{LanguageManager.Text("host_install_hint")}";
        HostSheet.Ask(game.name, offer, game.icon, SheetChoice.Cancel(), install);
    }

    private innerPushGameData Describe(Deployment.PromotedGame game) => new()
    {
        pro_id = game.number,
        pro_name = game.name,
        pkg_name = game.package,
        title = game.name,
        subtitle = LanguageManager.Text(game.sloganId),
        jump_url = game.link,
        icon_image_path = IconFile(game),
        show_card_red_dot = IsNew(game) ? "1" : "0",
    };

    private innerPushSettingGameData DescribeForSettings(Deployment.PromotedGame game)
    {
        var card = Describe(game);
        return Json.ReadOrNew<innerPushSettingGameData>(card.getJsonString()) with
        {
            show_red_dot_setting_card = card.show_card_red_dot,
        };
    }

    private static byte[] Draw(Picture icon)
    {
        using var pixels = icon.Bake(IconPixels, IconPixels);
        return new BitmapPicture(pixels).ToPng();
    }

    /// <summary>The client takes icons as files. Each is written once in a run, when it is first needed.</summary>
    private string IconFile(Deployment.PromotedGame game)
    {
        if (_iconFiles.TryGetValue(game.package, out string? file))
            return file;
        if (Picture.Named(game.icon) is not { } icon)
            return "";
        file = DataFolder.PathOf(Path.Combine(FolderName, $"{game.number}.png"));
        DataFolder.TryWrite(() =>
        {
            DataFolder.CreateOwnFolder(Path.GetDirectoryName(file)!);
            using var png = OwnFile.Replace(file);
            png.Write(_drawnIcons.GetValueOrDefault(game.package)?.Result ?? Draw(icon));
        });
        return _iconFiles[game.package] = file;
    }
}
