namespace Velmoro.Client;

/// <summary>The server's numbers for the kinds of pickup.</summary>
public enum EEatType { EXP = 1, HP, EXP2, HP2, SKILL, CHEST }

/// <summary>What tells one kind of pickup from another.</summary>
/// <param name="FlyingCopy">The template of the picture that a magnet pulls in; null for what it cannot pull.</param>
public sealed record PickupKind(EEatType Type, string Tag, ESkillType Template, string? FlyingCopy = null)
{
    /// <summary>In the order of the server's numbers.</summary>
    public static readonly IReadOnlyList<PickupKind> All =
    [
        new(EEatType.EXP, "Exp", ESkillType.Exp, "prefab/Foods/Exp"),
        new(EEatType.HP, "HP", ESkillType.HP, "prefab/Foods/HP"),
        new(EEatType.EXP2, "Exp2", ESkillType.Exp2, "prefab/Foods/Exp_b"),
        new(EEatType.HP2, "HP2", ESkillType.HP2, "prefab/Foods/HP_b"),
        new(EEatType.SKILL, "Skill", ESkillType.SkillObj),
        new(EEatType.CHEST, "CHEST", ESkillType.ChestObj),
    ];

    private SceneObject Container => Type switch
    {
        EEatType.EXP or EEatType.EXP2 => GameValues.Instance.ExpObjects,
        EEatType.HP or EEatType.HP2 => GameValues.Instance.HPObjects,
        EEatType.SKILL => GameValues.Instance.SkillObjectParent,
        _ => GameValues.Instance.ChestObjs,
    };

    public static PickupKind Of(EEatType type) => All[type - EEatType.EXP];

    public static PickupKind? Tagged(string tag)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Tag == tag)
                return All[i];
        }
        return null;
    }

    /// <summary>Makes a pickup of this kind in the arena.</summary>
    public SceneObject Create(string name, Vector3 position)
    {
        var pickup = ObjectPool.Instance.GetObjectByType(Template)!;
        pickup.Name = name;
        pickup.SetParent(Container);
        pickup.Position = position;
        return pickup;
    }
}
