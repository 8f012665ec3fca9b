namespace Velmoro.Client;

// What the scene "Main" wires into the boot object, and how that is handed on.
public sealed partial class DataManager
{
    /// <summary>The root of the battle world, and the parent of the player's hero.</summary>
    public SceneObject GameUI = null!;

    /// <summary>The containers of projectiles, obstacles, other fighters, and pets and monsters.</summary>
    public SceneObject ArrowObjects = null!, ObstacleObjects = null!, AIObjects = null!, BabyObjects = null!;

    /// <summary>The containers of the four kinds of pickup.</summary>
    public SceneObject ExpObjects = null!, HPObjects = null!, SkillObjectParent = null!, ChestObjs = null!;

    /// <summary>The pickups themselves.</summary>
    public Template ExpObj = null!, Exp2Obj = null!, HPObj = null!, HP2Obj = null!, SkillObj = null!, ChestObj = null!;

    /// <summary>The main camera. Its parent is the rig that follows the hero.</summary>
    public SceneObject camera = null!;
    public ClipPlayer cameraShakeAni = null!;

    /// <summary>The darkness around the hero in the dark arena and in dark rooms.</summary>
    public SceneObject screenshadow1 = null!;

    /// <summary>The parent of all panels, and that of the toasts and battle tips.</summary>
    public SceneObject UIRoot = null!, UITipsPanel = null!;

    /// <summary>The experience bar.</summary>
    public SceneObject ExpArticle = null!;
    public Label level = null!;

    /// <summary>The skill offer, and the mask behind it in the tutorial.</summary>
    public SceneObject SkillObject = null!, maskPanel = null!;
    public SceneObject quitGameBtn = null!;
    public Label quitBtnLabel = null!;

    /// <summary>The ranking views and the kill counter that the home panel shows or hides, where the scene has them.</summary>
    public SceneObject? rankObject, rank5V5Object, teamkilling5V5;
    public SceneObject joyparent = null!, moveJoy = null!, arrowJoy = null!;

    /// <summary>The tutorial's stage, its door and the wall before the door.</summary>
    public SceneObject GuideUI = null!, guideTransfer = null!, guideWall = null!;

    /// <summary>Carries the receiver of the host's messages.</summary>
    public SceneObject deviceObj = null!;

    /// <summary>The developers' skill input and its button.</summary>
    public SceneObject? input, learnBtn;

    /// <summary>The side of the square arena.</summary>
    public float mapSize = 40;

    private void HandSceneTo(GameValues world)
    {
        world.GameUI = GameUI;
        (world.ArrowObjects, world.ObstacleObjects) = (ArrowObjects, ObstacleObjects);
        (world.AIObjects, world.BabyObjects) = (AIObjects, BabyObjects);
        (world.ExpObjects, world.ExpObj, world.Exp2Obj) = (ExpObjects, ExpObj, Exp2Obj);
        (world.HPObjects, world.HPObj, world.HP2Obj) = (HPObjects, HPObj, HP2Obj);
        (world.SkillObjectParent, world.SkillObj) = (SkillObjectParent, SkillObj);
        (world.ChestObjs, world.ChestObj) = (ChestObjs, ChestObj);
        (world.camera, world.cameraShakeAni, world.screenshadow1) = (camera, cameraShakeAni, screenshadow1);
        (world.UIRoot, world.UITipsPanel, world.ExpArticle, world.maskPanel) = (UIRoot, UITipsPanel, ExpArticle, maskPanel);
        (world.quitGameBtn, world.quitBtnLabel) = (quitGameBtn, quitBtnLabel);
        (world.rankObject, world.rank5V5Object, world.teamkilling5V5) = (rankObject, rank5V5Object, teamkilling5V5);
        (world.moveJoy, world.arrowJoy) = (moveJoy, arrowJoy);
        (world.GuideUI, world.guideTransfer, world.guidWall) = (GuideUI, guideTransfer, guideWall);
        world.deviceListener = deviceObj.Require<DeviceListener>();
    }

    private void KeepAcrossSceneLoads()
    {
        foreach (var kept in (SceneObject[])[Owner, ArrowObjects, GameUI, UIRoot, camera.Parent!, joyparent])
            kept.SurvivesSceneLoads = true;
    }
}
