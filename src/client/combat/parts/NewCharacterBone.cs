namespace Velmoro.Client;

/// <summary>How many joints follow their source in one frame.</summary>
public enum CharacterBoneRefresh
{
    /// <summary>All of them.</summary>
    High,

    /// <summary>One; only for a source without a skeleton.</summary>
    Low,
}

/// <summary>Makes this object's humanoid figure copy the pose of another, corrected for how both stood at the start.</summary>
public sealed class NewCharacterBone : Component
{
    private static readonly Bone[] bonesToUse =
    [
        Bone.Neck, Bone.Head, Bone.Hips, Bone.Spine, Bone.Chest, Bone.UpperChest,
        Bone.LeftShoulder, Bone.LeftUpperArm, Bone.LeftLowerArm, Bone.LeftHand,
        Bone.RightShoulder, Bone.RightUpperArm, Bone.RightLowerArm, Bone.RightHand,
        Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot, Bone.LeftToes,
        Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot, Bone.RightToes,
    ];

    private static readonly Bone[] NoAnimatorbonesToUse =
        [.. bonesToUse.Except([Bone.Neck, Bone.Chest, Bone.UpperChest, Bone.LeftUpperArm, Bone.RightUpperArm])];

    public SceneObject srcModel = null!;

    /// <summary>The source has no <see cref="Skeleton"/>, so its joints are those of <see cref="SourceBones"/>.</summary>
    public bool NoAnimator;

    public Dictionary<Bone, SceneObject> SourceBones = [];

    /// <summary>Where <see cref="SetTargetBone"/> finds each joint below a source model.</summary>
    public Dictionary<Bone, string> SourcePaths = [];

    /// <summary>Scales the hips' position; rotations are copied in full.</summary>
    public float Weight = 1;

    public CharacterBoneRefresh characterRefresh;

    /// <summary>Chooses the source. It counts only before the component starts.</summary>
    public void SetTargetBone(SceneObject model)
    {
        srcModel = model;
        SourceBones = [];
        foreach (var (bone, path) in SourcePaths)
        {
            if (model.Find(path) is { } joint)
                SourceBones[bone] = joint;
        }
    }

    protected override void WhenStarted()
    {
        var links = InitBones();
        Log.Info($"srcJoints:{links.Length}");
        StartRoutine(SetJointsRotation(links, selfInitRotation: Owner.LocalRotation));
        if (sourceOf(Bone.Hips) is { } srcRoot && Require<Skeleton>()[Bone.Hips] is { } selfRoot)
            StartRoutine(SetPosition(srcRoot, selfRoot));
    }

    private SceneObject? sourceOf(Bone bone) =>
        NoAnimator ? SourceBones.GetValueOrDefault(bone) : srcModel.Require<Skeleton>()[bone];

    /// <summary>One link for each joint in use; null where either figure lacks it.</summary>
    private Link?[] InitBones() => Array.ConvertAll(NoAnimator ? NoAnimatorbonesToUse : bonesToUse, bone =>
    {
        if (sourceOf(bone) is { } source && Require<Skeleton>()[bone] is { } self)
        {
            var sourceRest = source.Rotation * Quaternion.Inverse(srcModel.LocalRotation);
            var selfRest = self.Rotation * Quaternion.Inverse(Owner.LocalRotation);
            return new Link(source, self, Quaternion.Inverse(sourceRest) * selfRest);
        }
        if (NoAnimator)
            Log.Error($"NoAnimatorbonesToUseInitErr:{bone}");
        return null;
    });

    private IEnumerator<Wait> SetJointsRotation(Link?[] links, Quaternion selfInitRotation)
    {
        while (true)
        {
            foreach (var link in links)
            {
                if (link is not null && link.Source != null && link.Self != null)
                    link.Self.Rotation = selfInitRotation * link.Source.Rotation * link.Correction;
                if (NoAnimator && characterRefresh == CharacterBoneRefresh.Low)
                    yield return Wait.NextFrame;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> SetPosition(SceneObject srcRoot, SceneObject selfRoot)
    {
        var offset = selfRoot.LocalPosition - srcRoot.LocalPosition;
        while (srcRoot != null && selfRoot != null)
        {
            selfRoot.LocalPosition = Weight * (srcRoot.LocalPosition + offset);
            yield return Wait.NextFrame;
        }
    }

    private sealed record Link(SceneObject Source, SceneObject Self, Quaternion Correction);
}
