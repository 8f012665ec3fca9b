/*
 * Hangs effect templates on a fighter, and plays a sound at half volume for those that have one.
 * Most go through play, which uses the body's effect mount; a monster's appearance and death
 * attach to the fighter object itself. A null fighter is ignored throughout.
 */
namespace Velmoro.Client;

/// <summary>The short effects and sounds that mark what happens to a fighter. The effects remove themselves.</summary>
public sealed class PlayerEffect : Singleton<PlayerEffect>
{
    private const float Volume = 0.5f;

    private SceneObject? levelupObj;

    public void EatHP(SceneObject? hero) => play(hero, "Effect/jiaxue", sound: "hp");

    public void Vampire(SceneObject? hero) => EatHP(hero);

    public void EatExp(SceneObject? hero) => play(hero, "Effect/jingyan", sound: "exp");

    public void EatSkill(SceneObject? hero) => play(hero, "Effect/jineng", sound: "exp");

    public void Hitted(SceneObject? hero) => play(hero, "Effect/shouji");

    public void monsterAppear(SceneObject? hero) => hero.OrNull()?.Attach("Effect/monster_appear");

    public void monsterDead(SceneObject? hero)
    {
        // Attach resets the local pose, so the height of 2 has to be set afterwards.
        if (hero != null)
            hero.Attach("Effect/jianglijingyan").LocalPosition = new Vector3(0, 2, 0);
    }

    /// <summary>Only the local hero's level-ups show. One effect object serves it for life, restarted each time.</summary>
    public void LevelUp(SceneObject? hero)
    {
        // The pattern also fails for a null hero or one without a PlayerEvent, so the camera shake
        // is skipped too.
        if (hero.OrNull()?.Get<PlayerEvent>() is not { IsSelf: true } body)
            return;
        GameValues.Instance.cameraShakeAni.Play("CamShake");
        if (levelupObj == null)
            levelupObj = body.m_bodyctrl.AttachEffect("Effect/shengji");
        // The object is still active from the previous level-up, and activating it again would
        // change nothing unless it is switched off first.
        levelupObj.SetActive(false);
        levelupObj.SetActive(true);
    }

    private static void play(SceneObject? hero, string effect, string? sound = null)
    {
        if (hero == null)
            return;
        if (sound is not null)
            AudioManager.Instance.playSound(sound, hero, Volume);
        hero.Require<PlayerEvent>().m_bodyctrl.AttachEffect(effect);
    }
}
