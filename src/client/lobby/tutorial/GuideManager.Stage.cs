/*
 * Builds the lesson's fighters and signs under World.GuideUI, so that overGuide can clear them all
 * with DestroyChildren. Each Exercise pairs a prompt with a hint about the controls, and Show
 * swaps the current pair for the next. The hero replaces World.player, the dummy joins the AI
 * list, and a third fighter stands far away just to fire a volley when guide2 begins.
 */
namespace Velmoro.Client;

// What the lesson puts on its stage.
public sealed partial class GuideManager
{
    private const int DummySkin = 19;
    /// <summary>
    /// The dummy starts at a third of its bar, 25 of 75.
    /// </summary>
    private const float DummyMaxHP = 75, DummyHP = 25;

    private static readonly Vector3 HeroPlace = new(-3, 1, 0), GemPlace = new(3, 0.75f, 0), DummyPlace = new(3, 1, 0);
    private static readonly Vector3 OutOfSight = new(300, 1, 0);
    private static readonly Vector3 TowardCamera = new(60, 0, 0);

    private static readonly Exercise EatGem = new(
        new("label1", "guide_eatexp", new(0, 0, 3.7f)), new("guide1", "guide_usemove", new(-1, 0, -3.84f)));

    private static readonly Exercise ShootDummy = new(
        new("label2", "guide_shoot", new(0, 0, 4.4f)), new("guide2", "guide_arrow", new(2.4f, 1, -1.5f)));

    /// <summary>
    /// Borrows the templates and places of EatGem, so moving those signs moves these too. It must
    /// stay below EatGem: static fields are initialised in textual order, and a null EatGem would
    /// throw here.
    /// </summary>
    private static readonly Exercise WalkToDoor = new(
        EatGem.Prompt with { TextId = "guide_movedoor" }, EatGem.Hand with { TextId = "guide_usemove_2" });

    /// <summary>What to do, and which controls do it.</summary>
    private SceneObject? label, hand;

    /// <summary>The weapon of a hidden fighter, whose volley loads what the player's first shot needs.</summary>
    private ArrowEvent testArrow = null!;

    /// <summary>Takes the hint about the controls away.</summary>
    public void missHand() => hand.OrNull()?.Destroy();

    private static void Place(SceneObject prop, Vector3 place)
    {
        // The parent comes first, because the place is meant relative to GuideUI.
        prop.SetParent(World.GuideUI);
        prop.LocalPosition = place;
    }

    private static PlayerEvent PlaceFighter(EPlayerType type, int skinId, string name, Vector3 place)
    {
        var fighter = GameValues.SpawnFighter($"player/skin/pp{skinId}");
        (fighter.playerType, fighter.skinId) = (type, skinId);
        fighter.setName(name);
        fighter.Require<CheckController>().check();
        Place(fighter.Owner, place);
        return fighter;
    }

    /// <summary>
    /// Removes the earlier player before placing the new one, then points all three World fields at
    /// it, so that none still refers to the destroyed fighter.
    /// </summary>
    private static void PlaceHero()
    {
        World.player.OrNull()?.Destroy();
        var hero = PlaceFighter(EPlayerType.ePlayer, UserDataManager.DefaultSkinId, TempNetData.Instance.nickName, HeroPlace);
        (World.player, World.m_playerEvent, World.m_skillController) = (hero.Owner, hero, hero.m_skillController);
    }

    private static void PlaceDummy()
    {
        var npc = PlaceFighter(EPlayerType.eAI, DummySkin, World.getRandomName(), DummyPlace);
        var health = npc.m_hpController;
        (health.isGuideHP, health.MaxHP, health.HP) = (true, DummyMaxHP, DummyHP);
        health.UpdateHP();
        npc.Owner.Add<GuideController>();
        AIManager.Instance.m_AIList.Add(npc.Owner);
    }

    private static SceneObject Put(Sign sign)
    {
        var shown = Resources.Instantiate("prefab/Guide/" + sign.Template, World.GuideUI);
        (shown.LocalPosition, shown.LocalEuler) = (sign.Place, TowardCamera);
        shown.GetInChildren<TextRenderer>()!.Text = LanguageManager.Text(sign.TextId);
        return shown;
    }

    /// <summary>
    /// Called in guide1, so that testArrow is set by the time guide2 fires it.
    /// </summary>
    private void createTestPlayer() =>
        testArrow = PlaceFighter(EPlayerType.eAI, UserDataManager.DefaultSkinId, "test", OutOfSight).m_arrowEvent;

    private void Show(Exercise exercise)
    {
        label.OrNull()?.Destroy();
        // eatExp may have removed the hand already, and missHand does not clear the field;
        // OrNull() covers that second call.
        missHand();
        (label, hand) = (Put(exercise.Prompt), Put(exercise.Hand));
    }

    /// <summary>
    /// Needs a label from Show, so an exercise must be on stage before it is ticked.
    /// </summary>
    private void TickPrompt() => label!.Child("gou").SetActive(true);

    private sealed record Sign(string Template, string TextId, Vector3 Place);

    private sealed record Exercise(Sign Prompt, Sign Hand);
}
