using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>Everything of the current application that is switched on and can be drawn in the world.</summary>
public sealed class RenderList
{
    private readonly List<Renderer> _renderers = [];
    private int _added;

    public static RenderList Current => App.State<RenderList>();

    /// <summary>In no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    /// <summary>The ground that is drawn: of those running, the one enabled last.</summary>
    public Ground? Ground => Grounds is [.., var last] ? last : null;

    internal List<Camera> Cameras { get; } = [];

    internal List<Ground> Grounds { get; } = [];

    /// <summary>Scatters particles, so that effects never use up the game's own random numbers.</summary>
    internal Random Scatter { get; } = new(1);

    internal void Add(Renderer renderer)
    {
        (renderer.ListIndex, renderer.Serial) = (_renderers.Count, _added++);
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = _renderers[^1];
        last.ListIndex = renderer.ListIndex;
        _renderers[last.ListIndex] = last;
        _renderers.RemoveAt(_renderers.Count - 1);
    }
}
