/*
 * Lets the player leaf through the arenas and shows whether the chosen one is open. SelectArena
 * writes the choice to the account and to AgeManager, and ShowSavedArena then reads it back from
 * the account into arenaIndex and redraws arrows, name, background and lock. The account's value
 * therefore leads: setting arenaIndex alone would last only until the next ShowSavedArena.
 */
using static Velmoro.Client.EArenaType;
using static Velmoro.Client.LanguageManager;

namespace Velmoro.Client;

// The arena selector. A locked arena can be chosen too: it shows its condition in place of the two start buttons.
public sealed partial class LoginPanelManager
{
    /// <summary>
    /// The arrows step by one and the backgrounds are found by subtraction, so the arenas must have
    /// consecutive numbers.
    /// </summary>
    private const EArenaType minArenaIndex = eLow, arenaMaxIndex = eDark;
    /// <summary>
    /// Used for the text alone; whether an arena is open is for AgeManager to say. The hot arena
    /// counts kills in eHeigh, the dark one kills in eHot.
    /// </summary>
    private const int KillsForHotArena = 200, KillsForDarkArena = 300;
    private const string Grey = "[575454]", Green = "[35BF15]";

    /// <summary>One background and one diorama for each arena, in their order.</summary>
    public List<SceneObject> bgList = [], arenaList = [];
    public SceneObject unlockobj = null!, lockobj = null!, buttonLeft = null!, buttonRight = null!;
    public Label label_arenaname = null!, nextArenaUnlockSkillLabel = null!, lock_con = null!;

    /// <summary>Hints at a newly opened arena to the right.</summary>
    public SceneObject rightAction = null!;

    private EArenaType arenaIndex = minArenaIndex;

    /// <summary>
    /// The first test keeps the last arena from asking about one beyond it.
    /// </summary>
    private bool IsNextArenaNew => arenaIndex < arenaMaxIndex && LocalData.getArenaUnlockRight((int)arenaIndex + 1);

    public void OnButtonLeft()
    {
        PlayClick();
        if (arenaIndex == minArenaIndex)
            return;
        rightAction.SetActive(false);
        SelectArena(arenaIndex - 1);
    }

    public void OnButtonRight()
    {
        PlayClick();
        if (arenaIndex == arenaMaxIndex)
            return;
        SelectArena(arenaIndex + 1);
        // Has to follow SelectArena, since IsNextArenaNew looks to the right of the arena now
        // shown.
        rightAction.SetActive(IsNextArenaNew);
        if (Account.getArenaHeighFirstUnlock())
            Account.setArenaHeighFirstUnlock();
    }

    public void updateChangeAreanLeftRightButton()
    {
        buttonLeft.SetActive(arenaIndex != minArenaIndex);
        buttonRight.SetActive(arenaIndex != arenaMaxIndex);
        label_arenaname.Text = NameOf(arenaIndex);
    }

    public void updateUILockState()
    {
        showBgByIndex(arenaIndex);
        // The lowest arena is open whatever AgeManager says, so it needs no condition text in the
        // switch below.
        bool isOpen = arenaIndex == minArenaIndex || AgeManager.Instance.getArenaUnlock(arenaIndex);
        unlockobj.SetActive(isOpen);
        lockobj.SetActive(!isOpen);
        if (isOpen)
            return;

        (nextArenaUnlockSkillLabel.Text, lock_con.Text) = arenaIndex switch
        {
            eHeigh => (Text("login_unlockHeighArenaDes"),
                LockText(Text("login_unlockHeighArenaCondition"), Account.getBestScore(), GameConfigs.ArenaHeighScore)),
            eHot => (Text("login_unlockHotArenaDes"), LockText(KillCondition(eHeigh), KillsIn(eHeigh), KillsForHotArena)),
            _ => (Text("login_unlockDarkArenaDes"),
                LockText(KillCondition(eHot), KillsIn(eHot), KillsForDarkArena, greyGap: false)),
        };
    }

    /// <summary>
    /// What it takes to open an arena, in grey, and how far the player has come, in green. The last arena's grey ends
    /// before the gap, where the others' ends after it.
    /// </summary>
    private static string LockText(string condition, int reached, int needed, bool greyGap = true) =>
        greyGap
            ? $"{Grey}{condition}   [-]{Green}{reached}[-]{Grey}/{needed}[-]"
            : $"{Grey}{condition}[-]   {Green}{reached}[-]{Grey}/{needed}[-]";

    private static string NameOf(EArenaType arena) => Text(AgeManager.Instance.getArenaTidByType(arena));

    private static string KillCondition(EArenaType arena) => $"{NameOf(arena)} {Text("login_unlockHotArenaCondition")}";

    /// <summary>
    /// Both kinds of match count: 80 kills online and 45 offline make 125.
    /// </summary>
    private static int KillsIn(EArenaType arena)
    {
        var record = Account.GetArenaData()[arena];
        return record.killonline + record.killoffline;
    }

    private void PrepareArenas()
    {
        ShowSavedArena();
        // ShowSavedArena only draws, so AgeManager must be told the choice here.
        AgeManager.Instance.arenaType = arenaIndex;
        rightAction.SetActive(IsNextArenaNew);
    }

    private void SelectArena(EArenaType arena)
    {
        // Both are written before the redraw, which takes the arena from the account.
        Account.setArenaType(AgeManager.Instance.arenaType = arena);
        ShowSavedArena();
    }

    private void ShowSavedArena()
    {
        // A saved number outside the range moves to the nearest end, so that a background is
        // always found for it.
        arenaIndex = (EArenaType)Math.Clamp((int)Account.getArenaType(), (int)minArenaIndex, (int)arenaMaxIndex);
        updateChangeAreanLeftRightButton();
        updateUILockState();
    }

    private void showBgByIndex(EArenaType arena)
    {
        // One index serves both lists, so arenaList needs at least as many entries as bgList.
        for (int i = 0; i < bgList.Count; i++)
        {
            bgList[i].SetActive(i == arena - minArenaIndex);
            arenaList[i].SetActive(i == arena - minArenaIndex);
        }
    }
}
