/*
 * Checks the draws under the rules that restrict them: families, weapons, rerolls and the
 * tutorial. A test sets up the pool, random9 fills nine cells from it, and random reads a cell,
 * with Offers reading those shown to the player. Draws are random, so rules are checked over many
 * spins or with pools that leave a single answer.
 */
using Velmoro.Client;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Tests;

/// <summary>What the reel draws from a hero's pool.</summary>
public sealed class SkillOfferTests : IDisposable
{
    private static readonly ESkillType[] NineWeapons =
    [
        Change_LaserCannon, Change_BigArrow, Change_Track, Change_Sputter, Change_Radial, Change_Boomerang, Change_FireBall,
        Change_Sickle, Change_Shuriken,
    ];

    private readonly OfflineMatch _match = new();

    private SkillController Skills => _match.Hero.m_skillController;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void AReelRepeatsNoFamilyAndNeverOffersThreeWeapons()
    {
        // Adds 450 weapon entries, so that without the limit a spin of three weapons would soon
        // turn up.
        Skills.m_currentSkill.AddRange(Enumerable.Repeat(NineWeapons, 50).SelectMany(weapons => weapons));
        for (int spin = 0; spin < 100; spin++)
        {
            Skills.random9();
            Assert.Distinct(Enumerable.Range(0, 9).Select(cell => Skills.random(cell).OfferFamily()));
            Assert.Contains(Offers(), id => !id.IsWeapon());
        }
    }

    [Fact]
    public void DrawsEndWhenThePoolHasNothingThatFits()
    {
        // With only weapons to draw from, the limit has to give way rather than leave cells empty.
        SetPool(NineWeapons);
        Skills.random9();
        Assert.All(Offers(), id => Assert.Contains(id, NineWeapons));

        SetPool(Special_RandomAgain1, Get_Shield);
        // Twenty draws, because a single one could miss the reroll by luck.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(Get_Shield, Skills.getMonsterV1()));
        SetPool(Special_RandomAgain1);
        Assert.Equal(TYPE_END, Skills.getMonsterV1());

        SetPool();
        Assert.Equal(TYPE_END, Skills.getRandomV1());
        // The draw from an empty pool reports an error, which is expected here.
        _match.Player.ExpectError();
    }

    [Theory]
    [InlineData(1, Get_Shield, Ability_AddMaxHp1, Special_Nail)]
    [InlineData(5, Arrow_Continue, Arrow_Forwardd1, Arrow_Up1)]
    public void TheTutorialFixesItsFirstFiveChoices(int choice, ESkillType first, ESkillType second, ESkillType third)
    {
        GuideManager.Instance.guideStep = eGuideStep.StepFourth;
        // None of the tutorial's skills are in this pool, so seeing them proves that they don't
        // come from a draw. From choice 6 on, the pool decides again.
        SetPool(NineWeapons);
        LevelManager.Instance.guideCurrentLevel = choice;
        Skills.random9();
        Assert.Equal([first, second, third], Offers());

        LevelManager.Instance.guideCurrentLevel = 6;
        Skills.random9();
        Assert.Subset(NineWeapons.ToHashSet(), Offers().ToHashSet());
    }

    [Theory]
    [InlineData(EModeType.e5V5Limited, "5v5")]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "arena_hot")]
    public void TheModeChoosesTheWeightsBeforeTheArenaDoes(EModeType mode, string folder)
    {
        (GameLogic.ModeManager.modeType, AgeManager.Instance.arenaType) = (mode, EArenaType.eHot);

        // Reads mode and arena, so both are set first. The arena is hot in both rows, yet 5v5 uses
        // its own folder.
        SkillManager.Instance.updateWeightCSV();

        Assert.Equal(LoadSkill.getSkillWeight($"CSV/{folder}/skillweight"), SkillManager.Instance.m_skillWeight);
    }

    private List<ESkillType> Offers() => [.. SlotMachine.OfferCells.Select(Skills.random)];

    private void SetPool(params ESkillType[] pool)
    {
        Skills.m_currentSkill.Clear();
        Skills.m_currentSkill.AddRange(pool);
        // Comes last, so that what the controller derives from the pool matches the new content.
        Skills.ResetCurrentSkillShow();
    }
}
