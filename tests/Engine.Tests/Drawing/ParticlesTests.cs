/*
 * Runs a particle emitter for a set number of ticks and checks how many particles live and where
 * they are. Emitter builds a seeded scene with one emitter in it, and each test adjusts the
 * settings through a callback. The expected numbers rest on 60 ticks making one second.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

public class ParticlesTests
{
    static (Scene Scene, Particles Particles) Emitter(ulong seed, Action<Particles>? setup = null)
    {
        var scene = new Scene("particles", seed);
        var node = new Node("fx");
        var particles = new Particles
        {
            Burst = 20,
            Rate = 30,
            Lifetime = new(0.5f, 1.5f),
            Speed = new(50, 150),
            StartSize = new(5, 15),
            Gravity = new(0, -200),
            Drag = 1,
            Spin = new(-90, 90),
            EmitRadius = 10,
        };
        // The settings must be in place before the node joins the scene, because the burst goes
        // out at that moment and not at the first tick.
        setup?.Invoke(particles);
        node.Add(particles);
        scene.Root.Add(node);
        return (scene, particles);
    }

    /// <summary>
    /// Positions come in pool order, so comparing two arrays also compares that order.
    /// </summary>
    static Vector2[] Positions(Particles p) => Enumerable.Range(0, p.Count).Select(p.PositionOf).ToArray();

    [Fact]
    public void SameSeedSameEffectAndTheRulesNumbersAreUntouched()
    {
        var (a, pa) = Emitter(7);
        var (b, pb) = Emitter(7);
        var (c, pc) = Emitter(8);
        for (int i = 0; i < 30; i++)
        {
            a.Tick();
            b.Tick();
            c.Tick();
        }
        // The burst alone gives 20, so a higher count shows that the steady stream has added its
        // own.
        Assert.True(pa.Count > 20);
        Assert.Equal(Positions(pa), Positions(pb));
        Assert.NotEqual(Positions(pa), Positions(pc));
        var fresh = new Rng(7);
        // After 30 ticks the scene's generator still gives the first number of its seed, so the
        // particles took none from it.
        Assert.Equal(fresh.NextUInt(), a.Random.NextUInt());
    }

    [Fact]
    public void BurstThenRateThenEveryParticleDies()
    {
        var (scene, p) = Emitter(
            1,
            p =>
            {
                p.Looping = false;
                p.Duration = 1;
                p.Rate = 60;
                p.Lifetime = new(0.5f);
            }
        );
        // No tick has run yet: these are the burst.
        Assert.Equal(20, p.Count);
        for (int i = 0; i < 40; i++)
            scene.Tick();
        // The burst is gone after half a second; the stream keeps about 30 alive.
        Assert.InRange(p.Count, 28, 31);
        for (int i = 0; i < 40; i++)
            scene.Tick();
        // After 80 ticks, or 1.33 s, emission has stopped at 1 s, but the last particles live
        // until about 1.5 s. By 120 ticks, or 2 s, they are gone.
        Assert.False(p.IsPlaying);
        Assert.True(p.IsAlive);
        for (int i = 0; i < 40; i++)
            scene.Tick();
        Assert.False(p.IsAlive);
        Assert.Equal(0, p.Count);
    }

    [Fact]
    public void ThePoolCapsTheCount()
    {
        // The cap applies to the burst of 20 as well as to the 100 asked for next.
        var (scene, p) = Emitter(1, p => p.MaxParticles = 10);
        p.Emit(100);
        scene.Tick();
        Assert.Equal(10, p.Count);
    }

    [Fact]
    public void GravityPullsAndDragSlows()
    {
        var (scene, p) = Emitter(
            1,
            p =>
            {
                p.Burst = 1;
                p.Rate = 0;
                p.EmitRadius = 0;
                p.Speed = new(0);
                p.Drag = 0;
                p.Lifetime = new(10);
            }
        );
        // Adding speed before position gives 200 / 3600 * (1 + 2 + ... + 60) = 101.7 units of
        // fall, against 100 by the formula.
        for (int i = 0; i < 60; i++)
            scene.Tick();
        // Semi-implicit steps fall a little further than g t^2 / 2.
        Assert.InRange(p.PositionOf(0).Y, -103, -100);

        var (dragScene, dragged) = Emitter(
            1,
            p =>
            {
                p.Burst = 1;
                p.Rate = 0;
                p.EmitRadius = 0;
                p.Speed = new(100);
                p.Direction = 0;
                p.Spread = 0;
                p.Gravity = Vector2.Zero;
                p.Drag = 5;
                p.Lifetime = new(10);
            }
        );
        for (int i = 0; i < 120; i++)
            dragScene.Tick();
        // Under drag 5 a speed of 100 can carry a particle only about 100 / 5 = 20 units. After
        // two seconds almost no speed is left, so one more tick hardly moves it.
        float x = dragged.PositionOf(0).X;
        Assert.InRange(x, 15, 25);
        dragScene.Tick();
        Assert.True(dragged.PositionOf(0).X - x < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorldParticlesStayBehindAMovingNodeAndLocalOnesFollowIt(bool world)
    {
        var (scene, p) = Emitter(
            1,
            p =>
            {
                p.Burst = 1;
                p.Rate = 0;
                p.EmitRadius = 0;
                p.Speed = new(0);
                p.Gravity = Vector2.Zero;
                p.Lifetime = new(10);
                p.WorldSpace = world;
            }
        );
        // The particle is already out at the origin, so the move tests what happens to a living
        // one.
        p.Node.Position = new(3, 0);
        scene.Tick();
        // PositionOf answers in world terms in both modes, which is why the local particle reads
        // as moved.
        Assert.Equal(world ? Vector2.Zero : new Vector2(3, 0), p.PositionOf(0));
    }

    [Fact]
    public void AFinishedEffectCanRemoveItself()
    {
        var (scene, p) = Emitter(
            1,
            p =>
            {
                p.Looping = false;
                p.Duration = 0.05f;
                p.Lifetime = new(0.1f);
                p.DestroyWhenDone = true;
            }
        );
        // Five ticks are 0.083 s: emission ended at 0.05 s, but the burst lives until 0.1 s, so
        // the node must stay.
        for (int i = 0; i < 5; i++)
            scene.Tick();
        Assert.False(p.Node.IsDestroyed);
        // Nothing sent out by 0.05 s outlives 0.15 s, which is nine ticks, so ten in all are
        // enough.
        for (int i = 0; i < 5; i++)
            scene.Tick();
        Assert.True(p.Node.IsDestroyed);
        Assert.Null(p.Node.Parent);
    }
}
