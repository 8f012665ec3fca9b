namespace Velmoro.Platform;

/// <summary>The joints of a humanoid figure.</summary>
public enum Bone
{
    Hips, Spine, Chest, UpperChest, Neck, Head,
    LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand,
    RightShoulder, RightUpperArm, RightLowerArm, RightHand,
    LeftUpperLeg, LeftLowerLeg, LeftFoot, LeftToes,
    RightUpperLeg, RightLowerLeg, RightFoot, RightToes,
}

/// <summary>Says which objects of a figure are which humanoid joints. A figure need not have them all.</summary>
public sealed class Skeleton : Component
{
    public Dictionary<Bone, SceneObject> Bones { get; set; } = [];

    public SceneObject? this[Bone bone] => Bones.GetValueOrDefault(bone).OrNull();
}
