/*
 * Checks particle bursts, floating texts and the quality settings that affect drawing, through the
 * pools and values of the current RenderWorld. Bursts come from a ParticleBurst component, its
 * static Emit or the pool itself, and the tests then read Count and Live. Time moves only through
 * the host, so a test that never steps it sees the state right after emission.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Render;

public class ParticleTests
{
    private static ParticleBurst Emitter(Action<ParticleBurst>? init = null)
    {
        var go = new GameObject("Sparks");
        return go.AddComponent<ParticleBurst>(b => init?.Invoke(b));
    }

    [Fact]
    public void ABurstFallsUnderGravityAndIsGoneAfterItsLifetime()
    {
        using var host = new HeadlessHost();
        var burst = Emitter(b => { b.count = 50; b.speed = 0f; b.gravity = 10f; b.lifetime = 1f; });
        burst.Emit(new Vector3(0, 5, 0));
        var pool = RenderWorld.Current.Particles;
        Assert.Equal(50, pool.Count);
        host.RunFor(0.5f);
        Assert.Equal(50, pool.Count);
        // Free fall for 0.5 s drops ½ · 10 · 0.5² = 1.25. The range from 1.1 to 1.4 leaves room
        // for the error of moving in whole frames.
        foreach (var p in pool.Live) Assert.InRange(p.position.Y, 5f - 1.4f, 5f - 1.1f);
        // Brings the total to 1.05 s, just past the lifetime of 1 s.
        host.RunFor(0.55f);
        Assert.Equal(0, pool.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void ParticlesLeaveWithinTheSpreadCone(float spread)
    {
        using var host = new HeadlessHost();
        ParticleBurst.Emit(Vector3.Zero, Vector3.UnitX, 200, Color.red, speed: 5f, spread: spread, gravity: 0f);
        foreach (var p in RenderWorld.Current.Particles.Live)
        {
            // The spread is the largest angle away from the direction, not the full width of the
            // cone: 90 allows a half sphere and 0 a single line. The extra half degree absorbs
            // rounding.
            Assert.InRange(MathEx.Angle(p.velocity, Vector3.UnitX), 0f, spread + 0.5f);
            Assert.Equal(Color.red, p.color);
        }
    }

    [Fact]
    public void PausedTimeHoldsParticlesInPlace()
    {
        using var host = new HeadlessHost();
        ParticleBurst.Emit(Vector3.Zero, Vector3.UnitY, 10, Color.white, lifetime: 0.5f);
        Time.timeScale = 0f;
        // Four times the lifetime passes on the host, yet with a time scale of 0 the particles
        // must neither move nor age.
        host.RunFor(2f);
        Assert.Equal(10, RenderWorld.Current.Particles.Count);
        foreach (var p in RenderWorld.Current.Particles.Live) Assert.Equal(Vector3.Zero, p.position);
    }

    [Fact]
    public void ThePoolStaysBoundedUnderEndlessBursts()
    {
        using var host = new HeadlessHost();
        // Asks for 50,000 particles with no step between, so none can expire and only the limit
        // can hold the count down.
        for (int i = 0; i < 100; i++) ParticleBurst.Emit(Vector3.Zero, Vector3.UnitY, 500, Color.white, lifetime: 10f);
        Assert.Equal(ParticlePool.MaxParticles, RenderWorld.Current.Particles.Count);
    }

    [Fact]
    public void PlayOnAwakeEmitsFromTheObjectWhenItBecomesActive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Dust");
        // The object is inactive while it is moved and given its component, so the burst has to
        // wait for SetActive(true) and then use the position of that moment.
        go.SetActive(false);
        go.transform.position = new Vector3(4, 0, 0);
        go.AddComponent<ParticleBurst>(b => { b.playOnAwake = true; b.count = 7; b.speed = 0f; });
        Assert.Equal(0, RenderWorld.Current.Particles.Count);
        go.SetActive(true);
        Assert.Equal(7, RenderWorld.Current.Particles.Count);
        Assert.Equal(new Vector3(4, 0, 0), RenderWorld.Current.Particles.Live[0].position);
    }

    [Fact]
    public void FloatingTextRisesFadesAndExpires()
    {
        using var host = new HeadlessHost();
        FloatingText.Show("+50", new Vector3(1, 2, 3), Color.yellow, lifetime: 1.5f, rise: 2f);
        var texts = RenderWorld.Current.Texts;
        host.RunFor(0.5f);
        var t = texts.Live[0];
        Assert.Equal("+50", t.text);
        // The rise is a speed: 2 units per second for 0.5 s lifts the text from 2 to 3.
        Assert.Equal(3f, t.Position.Y, 2);
        Assert.Equal(1f, t.Alpha, 3);
        host.RunFor(0.75f);
        // At 1.25 s of 1.5 s the text is partly faded, whereas at 0.5 s it was still fully opaque.
        // The last run takes it to 1.55 s, past its end.
        Assert.InRange(texts.Live[0].Alpha, 0.01f, 0.99f);
        host.RunFor(0.3f);
        Assert.Equal(0, texts.Count);
    }

    [Fact]
    public void TheTextPoolReplacesTheOldestWhenFull()
    {
        using var host = new HeadlessHost();
        FloatingText.Show("first", Vector3.Zero, Color.white, lifetime: 100f);
        // Lets the first text age by a frame, so it is clearly the oldest. The MaxTexts later ones
        // then need one place more than is free.
        host.Step();
        for (int i = 0; i < FloatingTextPool.MaxTexts; i++) FloatingText.Show("later", Vector3.Zero, Color.white, lifetime: 100f);
        var texts = RenderWorld.Current.Texts;
        Assert.Equal(FloatingTextPool.MaxTexts, texts.Count);
        foreach (var t in texts.Live) Assert.Equal("later", t.text);
    }

    /// <summary>
    /// The emitted number is count times scale, as in 10 · 0.3 = 3, with the scale held at 0.05 or
    /// more and at least one particle left. NaN counts as full quality.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, 40)]
    [InlineData(0.5f, 40, 20)]
    [InlineData(0.3f, 10, 3)]
    [InlineData(0.01f, 40, 2)]    // held at 5%
    [InlineData(0.3f, 1, 1)]      // a burst never vanishes
    [InlineData(float.NaN, 40, 40)]
    public void ALowerQualityThinsEveryBurstOut(float scale, int count, int emitted)
    {
        using var host = new HeadlessHost();
        QualitySettings.particleScale = scale;
        RenderWorld.Current.Particles.Emit(Vector3.Zero, Vector3.UnitY, count, Color.white, 1f, 30f, 1f, 0.1f, 0f);
        Assert.Equal(emitted, RenderWorld.Current.Particles.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void ADrawDistanceOfZeroOrLessDrawsEverything(float asked)
    {
        using var host = new HeadlessHost();
        // A finite distance is set first, so the infinity below must come from the new assignment
        // and not from a default.
        QualitySettings.drawDistance = 50f;
        Assert.Equal(50f, QualitySettings.drawDistance);
        QualitySettings.drawDistance = asked;
        Assert.True(float.IsPositiveInfinity(QualitySettings.drawDistance));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void TheRenderScaleStaysBetweenHalfAndTheFullWindow(float asked, float kept)
    {
        using var host = new HeadlessHost();
        Assert.Equal(1f, QualitySettings.renderScale);
        // The value is set through QualitySettings and read from the RenderWorld, so this also
        // checks that the clamped value arrives there. NaN falls back to 1, not to the lower
        // bound.
        QualitySettings.renderScale = asked;
        Assert.Equal(kept, RenderWorld.Current.RenderScale);
    }
}
