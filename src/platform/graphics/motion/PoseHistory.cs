namespace Velmoro.Platform;

/// <summary>
/// Where something was on the last two frames that drew it, so that a picture between those frames can show it on its
/// way. It needs no care while the game runs: it takes each new frame's pose when that frame is first drawn. It lives in
/// a field of what it follows, since a copy would remember on its own.
/// </summary>
public struct PoseHistory
{
    /// <summary>A move longer than this in one frame is a jump (a teleport, a respawn): it shows at once, unsmeared.</summary>
    public const float LongestStep = 3;

    private int _frame;
    private bool _moved;
    private WorldPose _before;
    private WorldPose _latest;

    /// <summary>
    /// The world matrix part of the way from the frame before to this one. Something that was not drawn on the frame
    /// before, because it has only just appeared or has been away, shows where it is now.
    /// </summary>
    public Matrix4x4 ToWorld(SceneObject thing, FrameBlend blend)
    {
        Follow(thing, blend.Frame);
        return _moved ? WorldPose.Lerp(_before, _latest, blend.Share).ToMatrix() : thing.LocalToWorld;
    }

    /// <summary>The pose part of the way from the frame before to this one; see <see cref="ToWorld"/>.</summary>
    public WorldPose Between(SceneObject thing, FrameBlend blend)
    {
        Follow(thing, blend.Frame);
        return _moved ? WorldPose.Lerp(_before, _latest, blend.Share) : _latest;
    }

    /// <summary>Makes the next picture show it where it is then, as something new.</summary>
    public void Forget() => _frame = 0;

    private void Follow(SceneObject thing, int frame)
    {
        if (frame == _frame)
            return;
        var now = WorldPose.Of(thing);
        bool continues = _frame != 0 && _frame == frame - 1
            && Vector3.DistanceSquared(_latest.Position, now.Position) <= LongestStep * LongestStep;
        _before = continues ? _latest : now;
        _moved = continues && _before != now;
        (_latest, _frame) = (now, frame);
    }
}
