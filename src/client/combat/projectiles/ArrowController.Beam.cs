using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// Lasers, which stand where they were fired and last a number of frames.
public sealed partial class ArrowController
{
    private const int StraightBeamFrames = 10;
    private const int ShapedBeamEnd = 22;

    /// <summary>The length of a shaped beam's collider before it starts to grow.</summary>
    private float _beamLength;

    private void ShapeBeam()
    {
        Owner.LocalScale *= new Vector3(1, distance / PlayerEvent.distanceInit, 1);
        var box = Require<BoxCollider>();
        var beam = Owner.Child("arrow");
        switch (trajectory)
        {
            case TYPE_END:
                beam.Get<ClipPlayer>()?.Play("jiguang_putong");
                break;
            case Trajectory_CurveSmall:
                Bend("jiguang_curvesmall", width: 0.7f);
                break;
            case Trajectory_Fold:
                Bend("jiguang_fold", width: 0.6f);
                break;
            case Trajectory_Around:
                ShortenForOrbit(beam, box);
                break;
        }

        void Bend(string look, float width)
        {
            beam.Get<ClipPlayer>()?.Play(look);
            box.Size = box.Size with { X = width };
            _beamLength = box.Size.Y;
        }
    }

    private void ShortenForOrbit(SceneObject beam, BoxCollider box)
    {
        beam.LocalScale *= new Vector3(1, 1.5f, 1);
        Owner.LocalScale *= new Vector3(1, 0.4f, 1);
        box.Size = box.Size with { Y = arrowType == Change_BigLascon ? 3 : 1.5f };
        box.Center = box.Center with { Y = 0 };
        if (beam.Get<ClipPlayer>() is { } animator)
            animator.Enabled = false;

        // The straight and shaped looks are the children; the orbiting arc is drawn by the beam object itself.
        foreach (var look in beam.Children)
            look.SetActive(false);
        beam.Require<SpriteRenderer>().Picture = Resources.Require<Picture>("player/gong/jiguang_around");
    }

    /// <summary>True for the orbiting beam, which ends at its range like an arrow.</summary>
    private bool ShineBeam()
    {
        index++;
        switch (trajectory)
        {
            case Trajectory_Around:
                return true;
            case Trajectory_Fold:
                ExtendBeam(fullLengthAt: 16);
                break;
            case Trajectory_CurveSmall:
                ExtendBeam(fullLengthAt: 19);
                break;
            case var _ when index >= StraightBeamFrames:
                EndFlightOnce();
                break;
        }
        return false;
    }

    private void ExtendBeam(int fullLengthAt)
    {
        index++;
        var box = Require<BoxCollider>();
        box.Size = box.Size with { Y = _beamLength * index / fullLengthAt };
        box.Center = box.Center with { Y = box.Size.Y / 2 };
        if (index >= ShapedBeamEnd)
            EndFlightOnce();
    }
}
