using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>Everything of the current application that is switched on and can be drawn in the world.</summary>
public sealed class RenderList
{
    private readonly List<Renderer> _renderers = [];
    private int _added;

    // Where each renderer was drawn last, in the renderers' order. Only a display faster than the game needs these, so
    // they are made when first asked for, and then kept beside the renderers without a frame's work or garbage.
    private PoseHistory[] _shown = [];

    public static RenderList Current => App.State<RenderList>();

    /// <summary>In no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    /// <summary>The ground that is drawn: of those running, the one enabled last.</summary>
    public Ground? Ground => Grounds is [.., var last] ? last : null;

    internal List<Camera> Cameras { get; } = [];

    internal List<Ground> Grounds { get; } = [];

    /// <summary>Scatters particles, so that effects never use up the game's own random numbers.</summary>
    internal Random Scatter { get; } = new(1);

    /// <summary>Where a renderer that is listed was on the frames drawn last.</summary>
    internal ref PoseHistory ShownPoseOf(Renderer renderer)
    {
        if (_shown.Length < _renderers.Count)
            Array.Resize(ref _shown, _renderers.Capacity);
        return ref _shown[renderer.ListIndex];
    }

    // Something that is switched back on has been away, or has been taken from a pool: it does not slide into place.
    internal void Add(Renderer renderer)
    {
        (renderer.ListIndex, renderer.Serial) = (_renderers.Count, _added++);
        _renderers.Add(renderer);
        if (renderer.ListIndex < _shown.Length)
            _shown[renderer.ListIndex].Forget();
    }

    internal void Remove(Renderer renderer)
    {
        int lastIndex = _renderers.Count - 1;
        var last = _renderers[lastIndex];
        last.ListIndex = renderer.ListIndex;
        _renderers[last.ListIndex] = last;
        _renderers.RemoveAt(lastIndex);
        if (last.ListIndex < _shown.Length)
            _shown[last.ListIndex] = lastIndex < _shown.Length ? _shown[lastIndex] : default;
    }
}
