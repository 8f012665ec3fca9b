namespace Velmoro.Client;

// A fighter grows with its level. The root keeps unit scale; the body, the weapon and the colliders take the size.
public sealed partial class PlayerEvent
{
    private const float LargestScale = 1.7f;
    private const float GrowthPerLevel = 0.05f;

    /// <summary>The body's scale at hero scale 1.</summary>
    public float ppScaleInit = 1;

    /// <summary>The root's collider at hero scale 1.</summary>
    public Vector3 boxSize = new(0.8f, 1, 0.8f);

    /// <summary>The two solid colliders at hero scale 1.</summary>
    public Vector3 box1Size = new(0.8f, 1, 0.8f);

    /// <summary>The hero scale before the mushrooms' factors.</summary>
    public float playerCurrentScale = 1;

    public static float ScaleForLevel(int level) => MathF.Min(1 + (level - 1) * GrowthPerLevel, LargestScale);

    public void setPlayerScale(float scale)
    {
        playerCurrentScale = MathF.Min(scale, LargestScale);
        float grown = held(ESkillType.ArenaHeigh_MagicMushroom)?.value1 ?? 1;
        float shrunk = held(ESkillType.ArenaHeigh_SmallMushroom)?.value1 ?? 1;
        float size = MathF.Min(playerCurrentScale * grown * shrunk, LargestScale);

        Owner.Child("pp").LocalScale = new Vector3(ppScaleInit * size);
        Require<ArrowEvent>().setScaleRatio(size);
        Require<BoxCollider>().Size = boxSize * size;
        Owner.Require<BoxCollider>("box_blankground").Size = box1Size * size;
        Owner.Require<BoxCollider>("box_obstacle").Size = box1Size * size;
        if (contains(ESkillType.Get_Nail))
            m_skillController.UpdateBodyNail();
    }
}
