/*
 * Checks hit points, the shield and the bar that shows them, in an offline match. Most tests
 * change the hero's HPController, step the player so that the bar catches up, and then read the
 * bar's parts. The expected numbers rest on the hero's maximum of 125.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class HitPointTests : IDisposable
{
    private readonly OfflineMatch _match = new();

    private HPController Health => _match.Hero.m_hpController;

    private HpSlider Bar => HpSliderManager.Instance.BarOf(_match.Hero.Owner)!;

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// Damage of 30 uses up the shield of 20 and takes the other 10 from the hit points. A negative
    /// amount heals: -50 would lead to 150 but stops at 125, and the shield stays as it was. Damage
    /// of 500 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100)]
    [InlineData(20, 0, 100)]
    [InlineData(30, 0, 90)]
    [InlineData(-50, 20, 125)]
    [InlineData(500, 0, 0)]
    public void TheShieldTakesDamageFirstAndNoHeals(float amount, float shieldLeft, float hitPointsLeft)
    {
        Health.setHP(100);
        Health.SetBlueHP(20);
        bool died = Health.reduceHP(amount);
        Assert.Equal((shieldLeft, hitPointsLeft), (Health.currentBlueHP, Health.HP));
        // Ties three things together: reduceHP returns true exactly when no hit points are left,
        // and isDead agrees with it.
        Assert.Equal((hitPointsLeft == 0, died), (died, _match.Hero.isDead));
    }

    [Fact]
    public void RegenerationTicksUpToTheMaximumAndStartsAgainAfterTheNextLoss()
    {
        // Switched on once, before the loop, so the second round shows that it resumes after
        // having stopped at the maximum.
        Health.HPReplySlow();
        for (int round = 0; round < 2; round++)
        {
            Health.setHP(120);
            _match.Player.Step();
            foreach (float expected in new[] { 122, 124, 125, 125 })
            {
                _match.Player.Wait(0.4f);
                Assert.Equal(expected, Health.HP);
            }
        }
    }

    [Fact]
    public void TheBarHasACellForEvery25HitPointsAndItsFillFollowsTheMaximum()
    {
        // A cell is 25 wide and lines stand only between cells: 250 makes 10 cells and 9 lines.
        // The hit points stay at 125 when the maximum doubles, hence the half fill.
        foreach (var (maximum, lines, fill) in new[] { (250, 9, 0.5f), (125, 4, 1), (75, 2, 1) })
        {
            Health.setMaxHP(maximum);
            _match.Player.Step();
            Assert.Equal(lines, Bar.Texture_Fg.Owner.Children.Count);
            // Screen size per unit of the bar's own size, so that a line's width can be checked as
            // 4 units at any scale.
            float unit = Bar.Texture_Fg.ScreenRect.Size.X / Bar.Texture_Fg.Size.X;
            Assert.All(Bar.Texture_Fg.Owner.Children, line => Assert.Equal(4, line.Require<Sprite>().ScreenRect.Size.X / unit, 0.01));
            Assert.Equal(fill * Bar.Texture_Fg.ScreenRect.Size.X, Bar.Texture_Bg.ScreenRect.Size.X, 1.0);
        }
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(60, 2)]
    public void TheShieldCarriesOnFromTheBarInCellsOfTheSameWidth(float shield, int lines)
    {
        Health.SetBlueHP(shield);
        _match.Player.Step();
        var (red, blue) = (Bar.Texture_Bg.ScreenRect, Bar.Texture_blue_bg.ScreenRect);
        Assert.Equal(red.Max.X, blue.Min.X, 0.1);
        Assert.Equal(shield / 125, blue.Size.X / red.Size.X, 0.001);
        // A shield of 50 makes two cells with one line between them; 60 begins a third cell and so
        // needs a second line.
        Assert.Equal(lines, Bar.Texture_blue_fg.Owner.Children.Count);
    }

    [Fact]
    public void TheBarMakesRoomForTheShieldOnlyWhenItIsLaidOutForANewMaximum()
    {
        float OffCentre() => Bar.Label_Name.Owner.LocalPosition.X - Bar.Panel_Blood.LocalPosition.X;
        _match.Player.Step();
        // The cases build on each other. A shield alone does not move the name; a new maximum of
        // 150 with a shield moves it by 20. Setting 150 again is no change, so the offset stays
        // although the shield is gone.
        foreach (var (maximum, shield, offset, shown) in new[] { (125, 50, 0, true), (150, 50, 20, true), (150, 0, 20, false) })
        {
            Health.setMaxHP(maximum);
            Health.SetBlueHP(shield);
            _match.Player.Step();
            Assert.Equal((offset, shown), (OffCentre(), Bar.Panel_blue_blood.IsActive));
        }
    }

    [Fact]
    public void ALossLeavesATrailThatDrainsAndDeathLeavesOnlyTheName()
    {
        _match.Hero.setName("Juniper");
        // A loss of 25 from 125 leaves 0.8. The trail is still on its way there after 0.12 seconds
        // and has arrived after 0.32.
        Health.reduceHP(25);
        _match.Player.Wait(0.12f);
        Assert.Equal(0.9389, Bar.Texture_Bg1.Owner.LocalScale.X, 0.001);
        _match.Player.Wait(0.2f);
        Assert.Equal(0.8, Bar.Texture_Bg1.Owner.LocalScale.X, 0.001);

        Health.reduceHP(100);
        _match.Player.Step();
        Assert.False(Bar.Panel_Blood.IsActive);
        Assert.True(_match.Player.Sees("Juniper"));
    }

    [Fact]
    public void AFighterThatIsSwitchedOffLosesItsBarUntilItIsBack()
    {
        var bot = _match.AddTarget(3, 0).Owner;
        _match.Player.Step();
        bot.SetActive(false);
        _match.Player.Step();
        Assert.False(_match.Player.Sees("Target"));
        bot.SetActive(true);
        _match.Player.Step();
        // The bot stands to the hero's right, so its bar must be back over the bot and not just
        // exist.
        Assert.True(HpSliderManager.Instance.BarOf(bot)!.Owner.Position.X > Bar.Owner.Position.X + 100);
    }
}
