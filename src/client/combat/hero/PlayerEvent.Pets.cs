namespace Velmoro.Client;

// A fighter makes its pets offline, and passes on to them what it does.
public sealed partial class PlayerEvent
{
    public readonly List<SceneObject> m_babyList = [];

    public void createBaby(ESkillType type)
    {
        if (ObjectPool.Instance.GetObjectByName($"Baby/{type}") is not { } pet)
            return;
        pet.SetParent(GameValues.Instance.BabyObjects);
        pet.Position = scatteredAround(1);
        if (type == ESkillType.Pet_BoomerangBaby)
        {
            pet.SetParent(Owner);
            pet.Position = scatteredAround(2);
        }
        BabyBase.AddTo(pet, type)?.setPlayer(Owner);
        m_babyList.Add(pet);
    }

    /// <summary>Adopts a pet that the server has announced.</summary>
    public void OnNetBaby(SceneObject pet) => m_babyList.Add(pet);

    public void babyMove() => tellPets(static pet => pet.OnMove());

    public void babyShoot() => tellPets(static pet => pet.OnShoot());

    public void babyShootOver() => tellPets(static pet => pet.OnShootOver());

    public void babyAutoShoot() => tellPets(static pet => pet.setAutoShoot());

    public void babyAnimate(EDirectionState state) => tellPets(state, static (pet, facing) => pet.OnAnimate(facing));

    public void babyShow(bool isshow)
    {
        foreach (var pet in m_babyList)
            pet.OrNull()?.SetActive(isshow);
    }

    public void changePlayerState(EDirectionState state) => babyAnimate(state);

    private void tellPets(Action<BabyBase> message) => tellPets(message, static (pet, send) => send(pet));

    private void tellPets<T>(T argument, Action<BabyBase, T> message)
    {
        foreach (var pet in m_babyList)
        {
            if (pet.OrNull()?.Get<BabyBase>() is { } brain)
                message(brain, argument);
        }
    }

    private void destroyPets()
    {
        foreach (var pet in m_babyList)
            pet.Destroy();
        m_babyList.Clear();
    }
}
