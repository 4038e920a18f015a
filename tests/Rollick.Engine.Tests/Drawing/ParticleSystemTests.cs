/*
 * Checks emission, lifetime and the play, stop and restart cycle of particle systems by counting
 * live particles. Add puts a system on an object in a fresh runtime. Tests then advance time by
 * stepping the runtime, or, where exact timing matters, switch PlayOnEnable off and call Simulate
 * themselves.
 */
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Add(TestRuntime t, ParticleSystem system)
    {
        t.Runtime.CreateObject("fx").AddComponent(system);
        return system;
    }

    [Fact]
    public void A_burst_comes_at_once_and_is_gone_after_its_lifetime()
    {
        using var t = new TestRuntime();
        var fx = Add(t, new ParticleSystem { Burst = 25, Rate = 0, Loop = false, Duration = 0.2f, LifetimeMin = 0.5f, LifetimeMax = 0.8f });
        // Counted before any step: the system plays on being added, and the burst comes with it.
        Assert.Equal(25, fx.ParticleCount);

        // 0.3 s is past the 0.2 s duration but short of the 0.5 s minimum lifetime, so emission is
        // over while all 25 live on.
        t.StepSeconds(0.3f);
        Assert.False(fx.IsPlaying);
        Assert.Equal(25, fx.ParticleCount);

        // 0.85 s in total, beyond the longest lifetime of 0.8 s.
        t.StepSeconds(0.55f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(60f, 2f, 120)]
    public void A_stream_emits_at_its_rate(float rate, float seconds, int expected)
    {
        using var t = new TestRuntime();
        // Lifetimes of 10 s and room for 1000 mean none die or are refused, so the count equals
        // the number emitted.
        var fx = Add(t, new ParticleSystem { Rate = rate, LifetimeMin = 10, LifetimeMax = 10, MaxParticles = 1000, PlayOnEnable = false });
        fx.Play();
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) fx.Simulate(1 / 60f);
        // One short is accepted, since summed float steps may end just before the last particle is
        // due.
        Assert.InRange(fx.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void A_looping_system_bursts_again_every_cycle()
    {
        using var t = new TestRuntime();
        var fx = Add(t, new ParticleSystem { Burst = 5, Rate = 0, Duration = 0.5f, Loop = true, LifetimeMin = 10, LifetimeMax = 10, PlayOnEnable = false });
        fx.Play();
        // Cycles start at 0, 0.5 and 1 s.
        for (var i = 0; i < 90; i++) fx.Simulate(1 / 80f);
        // 90 steps of 1/80 s are 1.125 s: three bursts of 5, with the next not due until 1.5 s.
        Assert.Equal(15, fx.ParticleCount);
    }

    [Fact]
    public void A_stopped_system_empties_and_stays_empty_until_played_again()
    {
        using var t = new TestRuntime();
        var fx = Add(t, new ParticleSystem { Rate = 50, LifetimeMin = 0.4f, LifetimeMax = 0.6f });
        t.StepSeconds(1);
        Assert.True(fx.ParticleCount > 10);

        fx.Stop();
        // A plain Stop only ends emission; particles already out live up to 0.6 s more.
        Assert.True(fx.IsAlive);
        t.StepSeconds(0.65f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive);
        // A further second shows that the system does not start again by itself.
        t.StepSeconds(1);
        Assert.Equal(0, fx.ParticleCount);

        fx.Restart();
        t.StepSeconds(0.2f);
        Assert.True(fx.ParticleCount > 0);
        fx.Stop(clear: true);
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_the_count_and_the_same_seed_gives_the_same_particles()
    {
        float[] Run()
        {
            using var t = new TestRuntime(seed: 42);
            // 500 would be emitted in the second, but the pool holds 40, and a 5 s lifetime frees
            // no places.
            var fx = Add(t, new ParticleSystem { Rate = 500, MaxParticles = 40, LifetimeMin = 5, LifetimeMax = 5, Spread = 360 });
            t.StepSeconds(1);
            Assert.Equal(40, fx.ParticleCount);
            // The runtime's next random value also differs if the runs drew a different number of
            // values.
            return [fx.ParticleCount, t.Runtime.Random.Next()];
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Disabling_clears_the_particles_and_enabling_plays_again()
    {
        using var t = new TestRuntime();
        var fx = Add(t, new ParticleSystem { Rate = 20, LifetimeMin = 5, LifetimeMax = 5 });
        t.StepSeconds(0.5f);
        fx.Enabled = false;
        // Both changes of Enabled act at once, without a step.
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        fx.Enabled = true;
        Assert.True(fx.IsPlaying);
    }
}
