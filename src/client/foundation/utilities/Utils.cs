using System.Globalization;

namespace Velmoro.Client;

/// <summary>Small helpers that several parts of the game share.</summary>
public static partial class Utils
{
    private static readonly string[] StreakTitles =
    [
        "", "First Blood!", "Double kill!!", "Killing Spree!!!", "Dominating!!!", "Mega-Kill!!!", "Unstoppable!!!",
        "Wicked Sick!!!", "M-m-m-m…Monster Kill!!!", "God like!!!", "Holy Shit!!!",
    ];

    /// <summary>The degrees from +y to a direction, counter-clockwise. Not wrapped: they run up to 450.</summary>
    public static float getAngle(float x, float y)
    {
        float degrees = MathF.Atan2(y, x) * Angles.ToDegrees;
        return degrees is > 90 and < 180 ? degrees - 90 : degrees + 270;
    }

    public static string getTitle(int killStreak) => StreakTitles[Math.Clamp(killStreak, 0, StreakTitles.Length - 1)];

    /// <summary>The key of a pet in the pet registry.</summary>
    public static string getBabyId(long id, long entityId) => $"{id} {entityId}";

    /// <summary>The pet's own id in a key made by <see cref="getBabyId"/>.</summary>
    public static int getBabyId2(string key) => int.Parse(key.Split(' ')[0]);

    public static string GetHeroIconName(int skinId) => $"char_{skinId}";

    public static string GetHeroIconName(string skinId) => $"char_{skinId}";

    /// <summary>Cuts a label's text short, with dots, when it does not fit the label's box.</summary>
    public static void resetLabelText(Label? label)
    {
        if (label == null)
            return;
        // Cut until the dots fit as well: one letter less than what fits would leave them running past the box.
        var letters = new StringInfo(label.Text);
        for (int kept = letters.LengthInTextElements - 1; kept > 0 && label.Overflows; kept--)
            label.Text = letters.SubstringByTextElements(0, kept) + "...";
    }

    /// <summary>Whether an entity is on the local player's side in a team mode.</summary>
    public static bool isBlue(long entityId) => IsInSecondTeam(entityId) == IsInSecondTeam(TempNetData.Instance.entityId);

    public static bool isRed(long entityId) => !isBlue(entityId);

    public static bool isMyTeam(long entityId, long otherEntityId) => isBlue(entityId) == isBlue(otherEntityId);

    /// <summary>Whether two heroes are team mates in a five-against-five or ranked match; true when either is gone.</summary>
    public static bool isMyTeam(SceneObject? hero, SceneObject? other)
    {
        if (hero == null || other == null)
            return true;
        return GameLogic.Mode is EModeType.e5V5Limited or EModeType.eQualifying
            && GameValues.Instance.OnNet
            && EntityIdOf(hero) is { } id
            && EntityIdOf(other) is { } otherId
            && isMyTeam(id, otherId);
    }

    private static long? EntityIdOf(SceneObject hero) => hero.Get<PlayerEvent>()?.playerType == EPlayerType.ePlayer
        ? TempNetData.Instance.entityId
        : hero.Get<EnemyMove>()?.entityId;

    private static bool IsInSecondTeam(long entityId)
    {
        int teamSize = GameLogic.Mode == EModeType.eQualifying ? QualifyingConfig.TeamNumber : GameConfigs.TeamNumber;
        return entityId > teamSize && entityId <= 2 * teamSize;
    }
}
