/*
 * Runs particle emitters in a headless host and checks their timing, counts, geometry, drawn
 * pixels and collisions. The host, built with a main camera, has to exist first, because Add puts
 * each emitter on a new object in the active scene. The tests then play it, advance simulated time
 * and read the emitter's state or a rendered picture. xUnit makes a new instance for every case,
 * so each has its own host.
 */
using SkiaSharp;

namespace Tavi.Tests.Engine;

public sealed class ParticleEmitterTests : IDisposable
{
    private const string Dot = "fx/particles#dot";

    private readonly HeadlessHost host = HeadlessHost.Of(scene => Camera.AddMain(scene));

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACycleEmitsForItsDurationAndPlaysUntilTheLastParticleDies()
    {
        var rain = Add(new(Dot) { Rate = 100, Duration = 10, Lifetime = 3 });
        rain.Duration = 2;
        rain.Play();
        host.Wait(1);
        // A second Play at 1 s must not restart the cycle: at 2.1 s the 2 s cycle is over, with
        // 100 * 2 particles out and none past its 3 s life.
        rain.Play();
        host.Wait(1.1f);
        Assert.Equal((false, true), (rain.IsEmitting, rain.IsPlaying));
        Assert.InRange(rain.Count, 200, 201);

        // At scale 0 the five seconds age nothing. The 3 s afterwards bring the emitter to 5.1 s,
        // just past the death at 5 s of the particles born at 2 s.
        Clock.Scale = 0;
        host.Wait(5);
        Assert.True(rain.IsPlaying);
        Clock.Scale = 1;
        host.Wait(3);
        Assert.Equal((true, false), (rain.IsStopped, rain.IsAlive));
    }

    [Fact]
    public void StopReachesChildrenAndLeavesTheirParticlesInTheAir()
    {
        var jug = Add(new(Dot));
        var stream = jug.Object.Add("Stream").Attach(new ParticleEmitter(Dot) { Rate = 30, Loop = true });
        jug.Play();
        host.Wait(5);
        jug.Stop();
        // The parent counts as alive while its child still has particles in the air.
        Assert.Equal((true, true), (stream.IsStopped, jug.IsAlive));
        host.Wait(1.1f);
        Assert.False(jug.IsAlive);
    }

    [Fact]
    public void EachPlayBurstsAgainUpToTheLimitAndACopyStartsEmpty()
    {
        var burst = Add(new(Dot) { Burst = 10, MaxParticles = 25 });
        // Each Play adds 10 to the particles still alive; the third would make 30 and is cut to
        // 25.
        foreach (var expected in (int[])[10, 20, 25])
        {
            burst.Play();
            host.Step();
            Assert.Equal(expected, burst.Count);
        }

        var copy = burst.Object.Copy().Get<ParticleEmitter>();
        Assert.Equal((0, false), (copy.Count, copy.IsPlaying));
        burst.Object.Active = false;
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void TheObjectTurnsAndStretchesTheShapeButNotTheSpeed()
    {
        var line = Add(new(Dot) { Burst = 100, Shape = EmitterShape.Line(2), Direction = 90, Speed = 3, Lifetime = 2 });
        // Direction 90 plus the turn of 90 points left, so a second at speed 3 leads from x 10 to
        // 7; a scaled speed would end at 8.5. The line's reach of 2 is halved to 1 and now runs
        // along y.
        line.Object.At(new(10, 0)).Turned(90).Scaled(0.5f);
        line.Play();
        host.Wait(1);

        var places = line.Particles.ToArray().Select(particle => particle.Position).ToList();
        Assert.All(places, place => Assert.Equal(7, place.X, 0.01f));
        Assert.InRange(places.Max(place => MathF.Abs(place.Y)), 0.9f, 1);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 100, 3)]
    public void AParticleIsDrawnAtItsSizeAndColourAndOnlyALocalOneFollows(bool local, float unit, float x)
    {
        // Halfway through its life the size factor is 2, so the particle centred on y 2 covers 1
        // to 3, and yellow times cyan gives lime. The local case needs units of 100 because the
        // object's scale of 0.01 applies to its particles.
        var emitter = Add(new(Dot)
        {
            Local = local,
            Burst = 1,
            Direction = 90,
            Speed = 2 * unit,
            Size = unit,
            Lifetime = 2,
            SizeOverLife = [0, 2, 0],
            StartColor = new Color(1, 1, 0),
            ColorOverLife = [Color.White, new Color(0, 1, 1), Color.White],
        });
        emitter.Object.Scaled(0.01f);
        emitter.Play();
        host.Wait(1);
        // Moved only after the particle was born, so a local one goes along to x 3 and the other
        // stays at 0.
        emitter.Transform.XY = new(3, 0);

        using var picture = host.Picture();
        float[] heights = [0.9f, 1.1f, 2.9f, 3.1f];
        Assert.Equal(
            [SKColors.Black, SKColors.Lime, SKColors.Lime, SKColors.Black],
            heights.Select(y => Camera.Main.WorldToScreen(new(x, y))).Select(at => picture.GetPixel((int)at.X, 719 - (int)at.Y)));
    }

    [Theory]
    [InlineData(false, 200, -2)] // Fast enough to jump the collider in one frame.
    [InlineData(true, 5, -2)]
    [InlineData(true, 0, 0)] // Born inside it.
    public void ParticlesDieOnTheFirstColliderOfTheirLayersWhichLearnsTheEmitter(bool deep, float speed, float bowlHeight)
    {
        var wet = Layers.Named("Wet");
        var (glass, bowl, table) = (Target(-1, Layers.Default), Target(bowlHeight, wet), Target(-2.5f, wet));
        var jug = Add(new(Dot) { Burst = 5, Direction = -90, Speed = speed, Lifetime = 9, CollidesWith = wet });
        jug.Play();
        host.Wait(1);

        // Five particles land, yet the bowl hears of the emitter once. The glass is on a layer
        // they ignore and the table lies below the bowl. With a lifetime of 9 s, only the
        // collision can have ended them.
        Assert.Equal([jug.Object], bowl);
        Assert.Empty(glass.Concat(table));
        Assert.False(jug.IsAlive);

        List<SceneObject> Target(float y, Layers layer) => Scenes.Active.Add("Target", at: new(0, y)).OnLayer(layer)
            .With(new BoxCollider { Size = new(2, 0.05f), IsDeep = deep })
            .Attach(new HitRecorder()).Emitters;
    }

    private static ParticleEmitter Add(ParticleEmitter emitter) => Scenes.Active.Add("Effect").Attach(emitter);

    private sealed class HitRecorder : Component, IParticleHitHandler
    {
        public List<SceneObject> Emitters { get; } = [];

        public void ParticleHit(SceneObject emitter) => Emitters.Add(emitter);
    }
}
