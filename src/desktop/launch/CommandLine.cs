using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velmoro.Desktop;

/// <summary>The executable's options, and how it reports that it cannot start.</summary>
public static class CommandLine
{
    private const string CannotStart = $"{GameWindow.Title} cannot start";

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    /// <summary>Hands <paramref name="play"/> the set-up that the arguments ask for, and answers the exit code.</summary>
    /// <param name="tell">
    /// Shows the player, beside the terminal, what keeps a game that did start from going on: a title, then the reason.
    /// </param>
    public static int Run(
        string[] arguments, Action<GameSetup> play, TextWriter output, TextWriter error, Action<string, string>? tell = null)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "The folder for saved progress and logs",
            HelpName = "folder",
            DefaultValueFactory = _ => new DirectoryInfo(DefaultDataFolder),
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on this server, such as http://192.168.1.20:8700",
            HelpName = "url",
            CustomParser = ParseAddress,
        };
        var channel = new Option<string>("--channel")
        {
            Description = "The install channel that the game believes it came from",
            HelpName = "name",
            DefaultValueFactory = _ => GameSetup.DefaultChannel,
        };
        var invitation = new Argument<string?>("invitation")
        {
            Description = "An invitation link that a friend has sent",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = argument => IsOption(argument) ? null : ParseAddress(argument)?.OriginalString,
        };

        var command = new RootCommand("Velmoro, a top-down arena shooter.") { dataFolder, server, channel, invitation };
        command.SetAction(given => ReportFailure(error, tell, () => play(new GameSetup
        {
            DataFolder = given.GetRequiredValue(dataFolder).FullName,
            OwnsDataFolder = given.GetRequiredValue(dataFolder).FullName == new DirectoryInfo(DefaultDataFolder).FullName,
            Server = given.GetValue(server),
            Channel = given.GetRequiredValue(channel),
            Invitation = given.GetValue(invitation),
        })));
        return command.Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>Answers an exit code, and prints in one line what kept the window or the content from starting.</summary>
    public static int ReportFailure(TextWriter error, Action run) => ReportFailure(error, null, run);

    private static int ReportFailure(TextWriter error, Action<string, string>? tell, Action run)
    {
        try
        {
            run();
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ContentException)
        {
            error.WriteLine($"{CannotStart}. {failure.Message}");
            if (failure is StartupException { IsToldOnDesktop: true } told)
                tell?.Invoke(told.ShownTitle ?? CannotStart, told.ShownText ?? told.Message);
            return 1;
        }
    }

    /// <summary>A word that looks like an option and is none of them is no invitation.</summary>
    private static bool IsOption(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (!text.StartsWith('-'))
            return false;
        argument.AddError($"Unknown option '{text}'.");
        return true;
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            return url;
        argument.AddError($"'{text}' is not an http or https address.");
        return null;
    }
}
