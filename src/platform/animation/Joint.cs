/*
 * Turns a clip's curves into a pose for one scene object, built on the rest pose captured at
 * construction. Begin picks the track and the pose to fade from, then Show samples, blends and
 * writes on each call. The last shown pose is kept between calls, so a new clip takes over from
 * what is on screen.
 */
namespace Velmoro.Platform;

/// <summary>One object that a clip player moves. Only what some clip of the set animates is ever written to it.</summary>
internal sealed class Joint
{
    private readonly SceneObject _target;
    private readonly string _path;
    private readonly Pose _rest;
    private readonly bool _moves, _turns, _scales, _fades;
    private Pose _shown;
    private Pose _fadingFrom;
    private Track? _track;

    public Joint(SceneObject target, string path, ClipSet set)
    {
        (_target, _path) = (target, path);
        _shown = _rest = new Pose(target.LocalPosition, target.LocalRotation, target.LocalScale, target.Opacity);
        foreach (var clip in set.Clips)
        {
            if (!clip.Tracks.TryGetValue(path, out var track))
                continue;
            // The flags gather over the whole set, so a property that one clip moved is still
            // written, back at rest, while another clip leaves it alone.
            _moves |= track.At is not null;
            _turns |= track.Rot is not null;
            _scales |= track.Scale is not null;
            _fades |= track.Opacity is not null;
        }
    }

    /// <summary>
    /// Fading from the shown pose, itself perhaps a half-finished blend, avoids a jump when one
    /// fade interrupts another.
    /// </summary>
    public void Begin(Clip clip) => (_fadingFrom, _track) = (_shown, clip.Tracks.GetValueOrDefault(_path));

    /// <param name="weight">How far the cross-fade from the previous pose has come, from 0 to 1.</param>
    public void Show(Clip clip, float share, float weight)
    {
        // An object that the clip has no track for goes to its rest pose.
        var pose = _track is null ? _rest : Sample(_track, share, _track.Ease ?? clip.Ease);
        _shown = weight >= 1 ? pose : Pose.Lerp(_fadingFrom, pose, weight);
        if (_moves)
            _target.LocalPosition = _shown.Position;
        if (_turns)
            _target.LocalRotation = _shown.Rotation;
        if (_scales)
            _target.LocalScale = _shown.Scale;
        if (_fades)
            _target.Opacity = _shown.Opacity;
    }

    /// <summary>
    /// A missing curve leaves its part at rest. Opacity replaces the rest value instead of scaling
    /// it, and takes only X of the sampled vector.
    /// </summary>
    private Pose Sample(Track track, float share, Ease ease) => new(
        _rest.Position + (track.At?.Sample(share, ease) ?? Vector3.Zero),
        track.Rot is null ? _rest.Rotation : Angles.FromEuler(track.Rot.Sample(share, ease)) * _rest.Rotation,
        _rest.Scale * (track.Scale?.Sample(share, ease) ?? Vector3.One),
        track.Opacity?.Sample(share, ease).X ?? _rest.Opacity);

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale, float Opacity)
    {
        public static Pose Lerp(Pose from, Pose to, float share) => new(
            Vector3.Lerp(from.Position, to.Position, share),
            Quaternion.Lerp(from.Rotation, to.Rotation, share),
            Vector3.Lerp(from.Scale, to.Scale, share),
            float.Lerp(from.Opacity, to.Opacity, share));
    }
}
