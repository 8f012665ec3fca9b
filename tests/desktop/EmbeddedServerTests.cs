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
        Assert.Matches(complaint, error.ToString());
    }
}
