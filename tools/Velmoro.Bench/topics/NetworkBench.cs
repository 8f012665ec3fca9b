using Velmoro.Client;

namespace Velmoro.Bench;

/// <summary>What the real network adds to a scripted frame: nothing to do, and one request.</summary>
public static class NetworkBench
{
    [Bench("network")]
    public static void Network()
    {
        using var player = new ScriptedPlayer(setup => setup with { FirstScene = null });
        var net = NetManager.Instance;
        net.onStart();
        Measure.Report("network.idle", Measure.Frames(Frame));
        Measure.Report("network.request", Measure.Frames(() =>
        {
            net.postHttpTask($"{NetConfig.HttpUrl}/velmoro/operation?key={NetConfig.CheckTimeKey}", "", null);
            Frame();
        }));

        void Frame()
        {
            player.Step();
            net.onUpdate();
        }
    }
}
