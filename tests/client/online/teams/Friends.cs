using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

/// <summary>Players at home on one server, whose rooms are peaceful and short.</summary>
internal sealed class Friends : IDisposable
{
    private readonly Stack<ScriptedPlayer> _players = [];

    /// <param name="teams">Overrides of the server's team settings.</param>
    public Friends(string teams = "seekRivals: 2", int matchSeconds = 12)
    {
        string rooms = $"peaceful: true\ntimedSeconds: {matchSeconds}\nsidesSeconds: {matchSeconds}";
        Host = new ScriptedPlayer(
            setup => setup with { Clipboard = text => Clipboard = text }, serverSettings: [("rooms", rooms), ("teams", teams)]);
        _players.Push(Host);
        Host.BootReadyToPlay("Juniper");
    }

    public ScriptedPlayer Host { get; }

    private string Clipboard { get; set; } = "";

    public ScriptedPlayer Add(string nickname, Func<GameSetup, GameSetup>? adjust = null)
    {
        _players.Push(Host.AddPlayer(adjust));
        _players.Peek().BootReadyToPlay(nickname);
        return _players.Peek();
    }

    /// <summary>A friend who starts the game with the link that the host copies in the team's room.</summary>
    public ScriptedPlayer AddByLink(string nickname)
    {
        Host.Click("Team5V5Panel/share");
        Host.Click("HostSheet/close");
        string link = Clipboard[Clipboard.IndexOf(Deployment.Current.links.shareBase, StringComparison.Ordinal)..];
        var friend = Add(nickname, setup => setup with { Invitation = link });
        friend.WaitForPanel(UIType.UI_Team5V5Panel);
        Host.WaitUntil(() => Names(Host).Contains(nickname));
        return friend;
    }

    /// <summary>Who is shown in the places of the open team panel.</summary>
    public static string[] Names(ScriptedPlayer player)
    {
        player.App.MakeCurrent();
        var places = UIManager.GetUI(UIManager.GetStackTopUIType())!.GetAllInChildren<PlayerUI>();
        return [.. places.Where(place => place.IsTaken).Select(place => place.labelName.Text)];
    }

    public static void LeaveRoom(ScriptedPlayer player)
    {
        player.Click("back");
        player.Click("Button_Confirm");
        player.WaitForPanel(UIType.UI_Start);
    }

    public void Dispose()
    {
        foreach (var player in _players)
            player.Dispose();
    }
}
