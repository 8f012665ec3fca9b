/*
 * Shows world positions as markers on a square panel whose middle stands for the world's origin.
 * WhenCreated gathers the panel's parts, and ShowMap picks its side and world length by mode. Mark
 * converts positions with that pair, so ShowMap belongs before the position updates. The radius
 * setters can only shrink their circles until the next ShowMap resets them.
 */
namespace Velmoro.Client;

/// <summary>The minimap of the two large modes: the hero, the chests on its radar, and the battle royale's circles.</summary>
public sealed class MiniMapManager : Singleton<MiniMapManager>
{
    private const int ChestMarkers = 5;

    /// <summary>Whether the player holds the chest radar.</summary>
    public bool isShowBox;

    /// <summary>The minimap's side on the screen.</summary>
    private int iconMapZoomFactor = 200;

    /// <summary>The length in the world that its side stands for.</summary>
    private float mapLength = 140;

    private SceneObject miniMapTrans = null!;
    private Sprite miniMapSprite = null!;
    private SceneObject meTrans = null!;
    private SceneObject fogFlag = null!;
    private SceneObject securityAreaFlag = null!;
    private SceneObject[] boxesTrans = [];

    /// <summary>How much of the top edge it covers.</summary>
    public int ShownWidth => miniMapTrans.IsActiveSelf ? iconMapZoomFactor : 0;

    /// <summary>Where the minimap lies on the screen, or nothing while it is hidden.</summary>
    public Rect? ShownRect => miniMapTrans.IsActiveSelf ? miniMapTrans.Require<Panel>().ScreenRect : null;

    /// <summary>Lays the minimap out for the current mode, in the screen's top left corner.</summary>
    public void ShowMap()
    {
        // Any other mode keeps the side, length, picture and circles of the last layout; the
        // fields begin at 200 and 140.
        if (GameLogic.Mode == EModeType.eBattleRoyale)
            UseLayout(side: 256, length: 120, "map1", circles: true);
        else if (GameLogic.Mode == EModeType.eOneUnlimitedRoomNew)
            UseLayout(side: 200, length: 140, "minimap", circles: false);

        // Shrink keeps the smaller scale, so without this reset a new match would begin with the
        // last one's shrunken circles.
        fogFlag.LocalScale = securityAreaFlag.LocalScale = Vector3.One;
        miniMapSprite.Size = new Vector2(iconMapZoomFactor);
        // Positions count from the screen's centre: with width 1920 and height 1080, a side of 200
        // gives (-860, 440), so the left edge lies at -960 and the top at 540.
        miniMapTrans.LocalPosition =
            new Vector3(iconMapZoomFactor - GameConfigs.width, GameConfigs.height - iconMapZoomFactor, 0) / 2;
        ShowTerrain();
        miniMapTrans.SetActive(true);
    }

    public void HideMap() => miniMapTrans.SetActive(false);

    public void UpdateMePositon(SceneObject? hero) => Mark(meTrans, hero);

    public void UpdateBoxesPosition()
    {
        // The markers stay as they are here; HideBoxes is what clears them.
        if (!isShowBox)
            return;
        var chests = FoodsManager.Instance.m_chestList;
        // A marker without a chest gets null, which hides it; chests past the fifth get no marker.
        for (int i = 0; i < boxesTrans.Length; i++)
            Mark(boxesTrans[i], i < chests.Count ? chests.GetAt(i).Value : null);
    }

    public void HideBoxes()
    {
        foreach (var marker in boxesTrans)
            marker.SetActive(false);
    }

    public void hideFlag() => ShowCircles(false);

    public void setFogRadius(float radius) => Shrink(fogFlag, radius);

    public void setSecurityRadius(float radius) => Shrink(securityAreaFlag, radius);

    protected override void WhenCreated()
    {
        miniMapTrans = UIManager.AddToRoot("prefab/UI/minimap_new");
        miniMapSprite = miniMapTrans.Require<Sprite>("board");
        var markers = miniMapTrans.Child("scale");
        meTrans = markers.Child("me");
        fogFlag = markers.Child("fogFlag");
        securityAreaFlag = markers.Child("securityAreaFlag");
        boxesTrans = [.. Enumerable.Range(1, ChestMarkers).Select(number => markers.Child($"{number}"))];
    }

    private static void Shrink(SceneObject circle, float radius)
    {
        circle.SetActive(true);
        // At half of smokeStartRadius the scale becomes 0.5, and a later, larger radius leaves it
        // there.
        float scale = MathF.Min(circle.LocalScale.X, radius / EscapeConfig.smokeStartRadius);
        circle.LocalScale = new Vector3(scale, scale, 1);
    }

    private void UseLayout(int side, float length, string picture, bool circles)
    {
        (iconMapZoomFactor, mapLength) = (side, length);
        miniMapSprite.SpriteName = picture;
        ShowCircles(circles);
    }

    private void ShowTerrain()
    {
        var terrain = miniMapTrans.Require<Sprite>("terrain");
        var map = MapRandomer.Instance.Map;
        // A new plan is made only when the map differs from the one shown; without a map the
        // picture is cleared.
        if ((terrain.Picture as MapPlan)?.Map != map)
            terrain.Picture = map is null ? null : new MapPlan(map, Resources.Require<Theme>(map.Theme));
        terrain.Size = miniMapSprite.Size;
    }

    private void ShowCircles(bool shown)
    {
        fogFlag.SetActive(shown);
        securityAreaFlag.SetActive(shown);
    }

    private void Mark(SceneObject marker, SceneObject? subject)
    {
        marker.SetActive(subject != null);
        // Side over length is the screen size of one world unit: an x of 30 lands at 64 with 256
        // over 120, and at about 43 with 200 over 140.
        if (subject != null)
            marker.LocalPosition = new Vector3(subject.Position.XZ() * iconMapZoomFactor / mapLength, 0);
    }
}
