/*
 * Covers the cases in which the game must run without its own server: another one is configured,
 * its database is unreadable or its folder cannot be made. Each test prepares a data folder,
 * starts EmbeddedServer on it and expects WaitForUrl to give null. The last one carries the
 * failure on into the game to see what the player is told.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class EmbeddedServerTests
{
    [Theory]
    [InlineData("deployment.json", """{"production": {"api": "http://127.0.0.1:9"}}""", "^$")]
    [InlineData("server/accounts.db", "This is a long way from being a database.", "only offline play")]
    public void TheGameDoesWithoutItWhenAnotherIsNamedOrItCannotStart(string file, string text, string complaint)
    {
        using var folder = new TempFolder();
        using var error = new StringWriter();
        folder.Write(file, text);

        using var server = new EmbeddedServer(new GameSetup { DataFolder = folder.Path }, error);

        Assert.Null(server.WaitForUrl());
        // The pattern ^$ demands silence when another server is named, as that is no error; the
        // broken database must be complained about.
        Assert.Matches(complaint, error.ToString());
    }

    [Fact]
    public void The_player_is_told_which_folder_keeps_the_game_from_starting_its_server()
    {
        using var folder = new TempFolder();
        folder.Write("a file", "");
        // The path leads through an ordinary file, so the folder cannot be created whatever rights
        // the user has.
        string unwritable = folder["a file/saves"];
        using var server = new EmbeddedServer(new GameSetup { DataFolder = unwritable }, TextWriter.Null);
        Assert.Null(server.WaitForUrl());
        var missing = Assert.IsType<MissingServer>(server.WaitForFailure());

        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { MissingServer = missing });
        // Without this the scripted player's own server would answer, and the click would lead to
        // a match.
        player.Server.Stop();
        player.Click(OnlineMatch.FreeForAll);

        player.WaitForText(LanguageManager.Format("server_folder_unwritable", Path.Combine(unwritable, "server")));
        Assert.False(player.Sees(LanguageManager.Text("no_network_connection")));
    }
}
