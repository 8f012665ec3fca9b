namespace Velmoro.Client;

/// <summary>Owns what only a battle royale has: the poison circle, its banner and the kill feed.</summary>
public sealed class Escape : Component
{
    private CircleController circleController = null!;
    private EscapeTipsController escapeTipsController = null!;
    private KillBoardControl killBoradController = null!;
    private SceneObject circle = null!;

    /// <summary>Where the gas banner lies on the screen, also while it has nothing to say.</summary>
    public Rect BannerRect => escapeTipsController.plate.Require<Sprite>().ScreenRect;

    public void StartFog() => circleController.Begin();

    public void Show(HerosList snapshot)
    {
        if (snapshot.toxicSmogs is [.., var smog])
            circleController.refreshSmogByData(smog);
        if (snapshot.killBroadCasts is { } kills)
            killBoradController.addKillData(kills);
    }

    protected override void WhenCreated()
    {
        GameLogic.Escape?.Owner.Destroy();
        GameLogic.SetEscape(this);
        var world = GameValues.Instance;
        escapeTipsController = UIManager.AddToRoot("prefab/Escape/EscapeTips").Require<EscapeTipsController>();
        killBoradController = Resources.Instantiate("prefab/Escape/killBoard", world.UIRoot).Require<KillBoardControl>();
        circle = Resources.Instantiate("Effect/danger", world.GameUI);
        circleController = circle.Require<CircleController>();
        circle.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        circle.OrNull()?.Destroy();
        escapeTipsController.OrNull()?.Owner.Destroy();
        killBoradController.OrNull()?.Owner.Destroy();
    }
}
