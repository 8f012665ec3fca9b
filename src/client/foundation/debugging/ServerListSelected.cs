namespace Velmoro.Client;

/// <summary>A drop-down list with which a developer chooses between the production and the test server.</summary>
public sealed class ServerListSelected : Component
{
    public Label chosen = null!;

    /// <summary>The entries, shown while the list is unfolded.</summary>
    public SceneObject popList = null!;
    public Label production = null!, test = null!;

    public void Unfold() => popList.SetActive(!popList.IsActiveSelf);

    public void ChooseProduction() => serverListSelected(Deployment.Current.production);

    public void ChooseTest() => serverListSelected(Deployment.Current.test);

    protected override void WhenStarted()
    {
        Owner.SetActive(Debugger.isShowServerList);
        chosen.Text = NetConfig.HttpUrl;
        production.Text = $"production {Deployment.Current.production.api}";
        test.Text = $"test {Deployment.Current.test.api}";
    }

    private void serverListSelected(Deployment.Endpoints server)
    {
        popList.SetActive(false);
        chosen.Text = NetConfig.HttpUrl = server.api;
        NetConfig.SocketUrl = server.socket;
        Log.Info($"The server is now {server.api}.");
    }
}
