/*
 * Runs emitters, trails and sprite renderers in a headless app at 60 frames a second and checks
 * what they would show: particle counts and positions, trail points, and the list of renderers to
 * draw. Objects are built from short templates, and time moves only when a test steps or waits.
 */
namespace Velmoro.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("burst: 5", 5)]
    [InlineData("burst: 5, delay: 2", 0)]
    [InlineData("burst: 5, duration: .4, loop: true", 15)]
    [InlineData("rate: 30", 30)]
    [InlineData("rate: 30, duration: .51", 15)]
    [InlineData("rate: 30, emitting: false", 0)]
    public void AnEmitterGivesBirthAsSet(string fields, int bornInASecond)
    {
        // A lifetime of 9 seconds outlasts the wait, so the count equals the births. The looping
        // burst fires at 0, 0.4 and 0.8 seconds, giving 15; a rate of 30 over 0.51 seconds gives
        // 15.3, of which 15 are whole.
        var emitter = _game.Build($"ParticleEmitter: {{lifetime: 9, {fields}}}").Require<ParticleEmitter>();

        _game.Wait(1);

        Assert.Equal(bornInASecond, emitter.Count);
    }

    [Fact]
    public void An_emitter_lets_its_particles_go_one_by_one_as_each_dies()
    {
        var emitter = _game.Build("ParticleEmitter: {rate: 30, lifetime: .5}").Require<ParticleEmitter>();

        _game.Wait(1.25f);

        // Those born in the last half second are alive.
        Assert.InRange(emitter.Count, 14, 16);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void ParticlesFlyFallAndDie(bool local, float carried)
    {
        var emitter = _game.Build($"ParticleEmitter: {{burst: 1, lifetime: 2, velocity: [1, 0, 0], gravity: 4, local: {local}}}")
            .Require<ParticleEmitter>();
        _game.WaitUntil(() => emitter.Count == 1);
        // Half a frame before now the particle was not yet born, so there is nothing to look at.
        Assert.False(emitter.TryLook(0, Clock.Time - Clock.Delta / 2, out _));

        emitter.Owner.Position = new Vector3(0, 0, 10);
        _game.Wait(1);
        Assert.True(emitter.TryLook(0, Clock.Time, out var look));
        // After one second x is 1 and y is -4 / 2 = -2. Only a local particle is carried along by
        // the move made after its birth.
        Assert.True(Vector3.Distance(new Vector3(1, -2, carried), look.Position) < 0.001f);

        _game.Wait(1.1f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void SteadyEffectsUseNeitherMemoryNorTheGamesRandomNumbers()
    {
        float untouched;
        // Applications begin with the same random sequence, so this first number is also what
        // _game would draw if nothing had drawn before.
        using (new HeadlessApp())
            untouched = Rng.Range(0f, 1f);
        _game.Build("{ParticleEmitter: {rate: 200, speed: [1, 2], radius: 1}, TrailRenderer: {}}");
        // Lets the effects fill up and the code warm up before allocations are measured.
        _game.Wait(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(untouched, Rng.Range(0f, 1f));
    }

    [Fact]
    public void ATrailFollowsItsObjectButNotAcrossAJump()
    {
        var trail = _game.Build("TrailRenderer: {time: .05}").Require<TrailRenderer>();
        for (int step = 1; step <= 10; step++)
        {
            trail.Owner.Position = new Vector3(step, 0, 0);
            _game.Step();
        }
        // 0.05 seconds are three frames, so the trail holds the present point and three earlier
        // ones, indexed by frames ago.
        Assert.Equal([10, 9, 8, 7], Enumerable.Range(0, trail.Count).Select(framesAgo => trail[framesAgo].X));
        // Half a frame back lies between 10 and 9; the oldest point has no earlier one to blend
        // with and stays at 7.
        Assert.Equal([9.5f, 7], [trail.Shown(0, 0.5f).X, trail.Shown(3, 0.5f).X]);

        trail.Owner.Position = Vector3.Zero;
        _game.Step();
        // A blend across the jump would have shown 5.
        Assert.Equal((1, 0), (trail.Count, trail.Shown(0, 0.5f).X));
    }

    [Fact]
    public void OnlyRunningRenderersAreListed()
    {
        var renderers = Enumerable.Range(0, 4).Select(_ => new SceneObject("thing").Add<SpriteRenderer>()).ToArray();

        renderers[0].Enabled = false;
        renderers[3].Owner.SetActive(false);
        renderers[1].Owner.Destroy();
        renderers[0].Enabled = true;
        _game.Step();

        // Turned off and on again, renderers[0] sorts behind renderers[2] by Serial.
        Assert.Equal([renderers[2], renderers[0]], RenderList.Current.Renderers.ToArray().OrderBy(renderer => renderer.Serial));
    }
}
