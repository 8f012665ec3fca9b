namespace Velmoro.Client;

/// <summary>What every kind of pet shares.</summary>
public abstract class BabyBase : Component
{
    // TODO: the pets; AddTo adds the component of a pet skill's kind.
    public static BabyBase? AddTo(SceneObject pet, ESkillType type) => null;

    public virtual void setPlayer(SceneObject owner) { }

    public virtual void OnMove() { }

    public virtual void OnAnimate(EDirectionState state) { }

    public virtual void OnShoot() { }

    public virtual void OnShootOver() { }

    public virtual void setAutoShoot() { }
}
