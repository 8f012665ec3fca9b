namespace Velmoro.Client;

/// <summary>The shared state of the battle world, and the ways into and out of a match.</summary>
public sealed partial class GameValues : Singleton<GameValues>
{
    /// <summary>Seconds between a pet's searches for a target.</summary>
    public const float g_FindTime = 2;

    private const int FewestNamesToDrawFrom = 10;

    /// <summary>Online, the pickups come from the server's snapshots.</summary>
    public readonly bool isUpdateNetFood = true;

    /// <summary>Whether the current, or next, match is online.</summary>
    public bool OnNet;

    /// <summary>Hands the player's hero to a bot, for automatic test play.</summary>
    public bool isTestPlayer;

    /// <summary>While set, the home panel presses its own start button.</summary>
    public bool isTesting;

    /// <summary>False while the skill reel spins.</summary>
    public bool canChooseSkill;
    public bool m_bIsTeamBattle;
    public bool m_bIsTeam55Battle;

    /// <summary>The game time at which the current play began.</summary>
    public float enterGameTime;

    /// <summary>The player's hero and two of its parts; null, or destroyed, between matches.</summary>
    public SceneObject? player;
    public PlayerEvent? m_playerEvent;
    public SkillController? m_skillController;

    public List<string> m_nameList = [];
    public List<BeatData> m_beatList = [];

    // The objects of the scene, handed over at boot. DataManager says what each is.
    public SceneObject GameUI = null!, ArrowObjects = null!, ObstacleObjects = null!, AIObjects = null!, BabyObjects = null!;
    public SceneObject ExpObjects = null!, HPObjects = null!, SkillObjectParent = null!, ChestObjs = null!;
    public Template ExpObj = null!, Exp2Obj = null!, HPObj = null!, HP2Obj = null!, SkillObj = null!, ChestObj = null!;
    public SceneObject camera = null!, skyPanel = null!, screenshadow1 = null!;
    public ClipPlayer cameraShakeAni = null!;
    public SceneObject UIRoot = null!, UITipsPanel = null!, ExpArticle = null!, quitGameBtn = null!, maskPanel = null!;
    public SceneObject? rankObject, rank5V5Object, teamkilling5V5;
    public SceneObject GuideUI = null!, guideTransfer = null!, guidWall = null!;
    public SceneObject moveJoy = null!, arrowJoy = null!;
    public Label quitBtnLabel = null!;
    public DeviceListener deviceListener = null!;

    private readonly List<string> m_currentNameList = [];

    public bool TeamBattle
    {
        get => m_bIsTeamBattle;
        set => m_bIsTeamBattle = value;
    }

    public bool Team5V5Battle
    {
        get => m_bIsTeam55Battle;
        set => m_bIsTeam55Battle = value;
    }

    public void onStart()
    {
        skyPanel = camera.Child("sky_plane");
        skyPanel.SetActive(false);
        ExpArticle.Require<ProgressBar>().Value = 0;
        m_nameList = LoadSkill.getNameList();
        m_currentNameList.Clear();
    }

    /// <summary>A name for a bot. None is handed out twice until the names run low.</summary>
    public string getRandomName()
    {
        if (m_currentNameList.Count < FewestNamesToDrawFrom)
        {
            m_currentNameList.Clear();
            m_currentNameList.AddRange(m_nameList);
        }
        string name = Rng.Pick(m_currentNameList);
        m_currentNameList.Remove(name);
        return name;
    }

    /// <summary>The template of a kind of pickup, or of the ground spike; null for every other type.</summary>
    public Template? getObjByType(ESkillType type) => type switch
    {
        ESkillType.HP => HPObj,
        ESkillType.Exp => ExpObj,
        ESkillType.HP2 => HP2Obj,
        ESkillType.Exp2 => Exp2Obj,
        ESkillType.SkillObj => SkillObj,
        ESkillType.ChestObj => ChestObj,
        ESkillType.Change_Radial => ResourcesManager.Instance.getObject(type),
        _ => null,
    };

    public void showMoveJoy(bool shown) => moveJoy.OrNull()?.SetActive(shown);

    public void showArrowJoy(bool shown) => arrowJoy.OrNull()?.SetActive(shown);

    public void ShowJoysticks(bool shown)
    {
        showMoveJoy(shown);
        showArrowJoy(shown);
    }

    /// <summary>Shows the limited-sight shadow exactly in the dark arena.</summary>
    public void updateByArena()
    {
        screenshadow1.SetActive(AgeManager.Instance.arenaType == EArenaType.eDark);
        screenshadow1.Opacity = 1;
    }

    public void setIsInGame(bool inGame) => TempNetData.Instance.isInGame = inGame;
}
