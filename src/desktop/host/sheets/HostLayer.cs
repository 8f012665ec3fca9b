namespace Velmoro.Desktop;

/// <summary>The host's own place in the scene: it holds the sheets and banners, and runs the features' routines.</summary>
public sealed class HostLayer : Component
{
    private static HostLayer Current => App.State<State>().Layer;

    public static SceneObject Add(string template) => Resources.Instantiate(template, Current.Owner);

    public static void Run(IEnumerator<Wait> routine) => Current.StartRoutine(routine);

    private sealed class State
    {
        public readonly HostLayer Layer = new SceneObject("Host") { SurvivesSceneLoads = true }.Add<HostLayer>();

        public State() => Layer.Owner.Add<UiRoot>().Layer = UiLayer.Host;
    }
}
