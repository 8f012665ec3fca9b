/*
 * m_babyList holds the pets from createBaby and OnNetBaby alike, and orders to shoot, stop or
 * auto-shoot reach the BabyBase of each through tellPets.
 */
namespace Velmoro.Client;

// A fighter makes its pets offline, and passes on to them what it does.
public sealed partial class PlayerEvent
{
    public readonly List<SceneObject> m_babyList = [];

    public void createBaby(ESkillType type)
    {
        var place = scatteredAround(type == ESkillType.Pet_BoomerangBaby ? 2 : 1);
        m_babyList.Add(BabyBase.Create(type, Owner, place).Owner);
    }

    /// <summary>Adopts a pet that the server has announced.</summary>
    public void OnNetBaby(SceneObject pet) => m_babyList.Add(pet);

    public void babyShoot() => tellPets(static pet => pet.OnShoot());

    public void babyShootOver() => tellPets(static pet => pet.OnShootOver());

    public void babyAutoShoot() => tellPets(static pet => pet.setAutoShoot());

    public void babyShow(bool isshow)
    {
        foreach (var pet in m_babyList)
            pet.OrNull()?.SetActive(isshow);
    }

    private void tellPets(Action<BabyBase> message)
    {
        // A pet destroyed elsewhere can still be listed, so it is skipped here. The message must
        // not add or remove pets, or the loop would throw.
        foreach (var pet in m_babyList)
        {
            if (pet.OrNull()?.Get<BabyBase>() is { } brain)
                message(brain);
        }
    }

    /// <summary>
    /// stopFighting calls this at death; emptying the list leaves later orders nobody to reach.
    /// </summary>
    private void destroyPets()
    {
        foreach (var pet in m_babyList)
            pet.Destroy();
        m_babyList.Clear();
    }
}
