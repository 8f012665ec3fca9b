using static Velmoro.Client.ESkillType;

namespace Velmoro.Bench;

/// <summary>A level-25 hero with full volleys and pets, who never dies and never stops shooting, against the best bots.</summary>
public sealed class HeavyMatch : IDisposable
{
    private const int FramesPerSideOfTheLap = 90;

    private const int Arena = 3;

    private static readonly Key[] Lap = [Key.D, Key.W, Key.A, Key.S];

    private static readonly ESkillType[] Skills =
    [
        Barrage_ForwardFour, Arrow_Forward45_2, Arrow_Backward, Arrow_Backward1, Arrow_Up, Arrow_Down, Barrage_Continue3,
        Get_Shield, Get_Bodyguard33, Pet_DirectionSameBaby, Pet_TrackBaby, Pet_ObliqueBaby,
    ];

    private readonly OfflineMatch _match;
    private readonly List<PlayerEvent> _champions;

    public HeavyMatch(int times = 1)
        : this(ScriptedPlayer.InEmptyScene(), times) { }

    /// <param name="player">One who has nothing booted yet.</param>
    /// <param name="times">How many such heroes, and rosters of eight bots, fight at once.</param>
    public HeavyMatch(ScriptedPlayer player, int times = 1)
    {
        _match = new OfflineMatch(player, emptied: false, mapId: Arena);
        _match.StandHeroAt(0, 0);
        SkillManager.Instance.CancelAllCalls();
        LevelManager.Instance.updateExp(LevelManager.maxLevel, 0);
        _champions = [_match.Hero, .. Enumerable.Range(1, times - 1).Select(i => _match.AddTarget(i * 10 - 20, 0))];
        foreach (var champion in _champions)
            Array.ForEach(Skills, skill => champion.m_skillController.switchSkillType(skill, ELearnSkillType.eLevel));
        DraftTopBots(times);
    }

    public void Frame()
    {
        Play();
        _match.Player.App.Step();

        // A real output lets go of a sound once it has played; the test log would keep all of them, and grow through a match.
        _match.Player.Sounds.Played.Clear();
    }

    /// <summary>What the heroes do before a frame.</summary>
    public void Play()
    {
        _match.Player.App.MakeCurrent();
        foreach (var champion in _champions)
        {
            champion.m_hpController.setHP(HPController.MAXHPINIT * 4);
            if (Clock.Frame % Clock.FramesFor(champion.hitInter) == 0)
                champion.m_arrowEvent.onNetAttack();
        }
        KeepTheWholeSpread();
        RunLaps();
    }

    /// <summary>Called before each frame, steers the player's hero round a square.</summary>
    public static void RunLaps()
    {
        if (Clock.Frame % FramesPerSideOfTheLap != 0)
            return;
        int side = Clock.Frame / FramesPerSideOfTheLap;
        Input.Post(new KeyEvent(Lap[side % Lap.Length], IsDown: false));
        Input.Post(new KeyEvent(Lap[(side + 1) % Lap.Length], IsDown: true));
    }

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// The first arena's floor on a bot's aim, set as each is set up, sends its shots wide of the heroes; the match keeps
    /// the whole spread, so that it plays the shots that it played before there was a floor.
    /// </summary>
    private static void KeepTheWholeSpread()
    {
        foreach (var bot in AIManager.Instance.m_AIList)
            bot.Require<AIController>().aimFloor = 0;
    }

    /// <summary>Makes top bots of the roster that the match started with, and of as many more rosters as asked.</summary>
    private static void DraftTopBots(int rosters)
    {
        var manager = AIManager.Instance;
        var bots = new List<SceneObject>();
        for (int roster = 0; roster < rosters; roster++)
        {
            if (roster > 0)
                manager.reset();
            bots.AddRange(manager.m_AIList);
            manager.m_AIList.Clear();
        }
        bots.ForEach(bot => bot.Require<AIController>().aiType = EAIType.Heigh);
        manager.m_AIList.AddRange(bots);
    }
}
