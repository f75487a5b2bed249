/*
 * Checks the reuse of scene objects: a pool that hands out copies of two templates, an effect that
 * returns itself to the pool, and a stash that restores objects later. The pool lives in the
 * fixture scene and is reached through a static reference. Tests take instances from it, give them
 * back by deactivation or by the pool's own Destroy, and compare object identity to see what is
 * handed out next.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Toolkit;

public sealed class PoolingTests : IDisposable
{
    private readonly Template ripple = new(new SceneObject("Ripple"));
    /// <summary>
    /// Emits without end, so an instance goes back because of its two-second delay and not because
    /// the emitter runs dry.
    /// </summary>
    private readonly Template vapor = new(new SceneObject("Vapor")
        .With(new ParticleEmitter("fx/particles#puff") { Rate = 20, Loop = true, Lifetime = 1 })
        .With(new AutoDeactivateParticles { playOnEnable = true, deactivateAfterTime = true, delayInSeconds = 2 }));

    private readonly HeadlessHost host;

    public PoolingTests() => host = HeadlessHost.Of(scene =>
        scene.Add("Pool").With(new ObjectPooler { prefabs = [ripple, vapor], automaticallyActivateObjects = true }));

    /// <summary>
    /// Read anew at each use, because opening another scene replaces the instance.
    /// </summary>
    private static ObjectPooler Pool => ObjectPooler.instance!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReturnedInstanceIsHandedOutAgainOnlyOnce(bool byDeactivation)
    {
        var first = Pool.Instantiate("Ripple")!;
        var second = Pool.Instantiate("Ripple", active: false)!;
        Assert.Equal(("Pool/Ripple", true, false), (first.Path, first.Active, second.Active));

        if (byDeactivation) first.Active = false;
        else Assert.True(Pool.Destroy(first));

        Assert.Same(first, Pool.Instantiate(ripple, new(1, 2, 3), 90));
        Assert.Equal((true, new Vec3(1, 2, 3), 90), (first.Active, first.Transform.Position, first.Transform.Angle));
        // The second instance was handed out inactive and never given back, so being inactive does
        // not by itself make it free.
        Assert.DoesNotContain(Pool.Instantiate("Ripple"), new[] { first, second });
    }

    [Fact]
    public void KeptDestroyedAndForeignObjectsAreNeverHandedOut()
    {
        var kept = Pool.Instantiate("Ripple")!;
        var destroyed = Pool.Instantiate("Ripple")!;
        // Carries the pool's marker component but was not made by the pool, so Destroy must refuse
        // it.
        var foreign = ripple.Spawn().With(new PooledObject());
        kept.Get<PooledObject>().doNotReturnToPoolerWhenInactive = true;
        kept.Active = destroyed.Active = false;
        // Deactivating has already given this one back; destroying it afterwards must take it out
        // of the pool's stock.
        destroyed.Destroy();
        Assert.False(Pool.Destroy(foreign));
        host.Step();

        Assert.DoesNotContain(Pool.Instantiate("Ripple"), new[] { kept, destroyed, foreign });
        Assert.Null(Pool.Instantiate("Wave"));
        Assert.Equal(["ObjectPooler: prefab Wave not in pooler list."], host.Warnings);
    }

    [Fact]
    public void TheNextSceneHasItsOwnPool()
    {
        var old = Pool.Instantiate("Ripple");
        host.Open("Fixture");
        Assert.NotSame(old, Pool.Instantiate("Ripple"));
        Assert.Same(Scenes.Active, Pool.Object.Scene);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void AnEffectReturnsAfterItsDelayEachTimeItIsUsed(bool waitsForParticles, float seconds)
    {
        var effect = Pool.Instantiate("Vapor")!;
        var ender = effect.Get<AutoDeactivateParticles>();
        List<bool> activeAtReport = [];
        ender.deactivateWhenParticlesStopped = waitsForParticles;
        ender.OnDeactivated += () => activeAtReport.Add(effect.Active);

        for (var use = 0; use < 2; use++)
        {
            var start = Clock.Time;
            host.Until("the effect ends", () => !effect.Active);
            // Waiting for the particles adds their lifetime of 1 second to the delay of 2. The
            // second round shows that the delay starts afresh on reuse.
            Assert.Equal(seconds, Clock.Time - start, 0.1f);
            Assert.Same(effect, Pool.Instantiate("Vapor"));
        }
        // The report comes while the effect is still active, so handlers run before it is put
        // away.
        Assert.Equal([true, true], activeAtReport);
    }

    [Fact]
    public void RecoverPutsFreshCopiesWhereTheStashedObjectsStood()
    {
        var shelf = Scenes.Active.Add("Shelf");
        var (egg, _, jug, spoon) = (shelf.Add("Egg", at: new(1, 0)), shelf.Add("Bowl"), shelf.Add("Jug"), shelf.Add("Spoon"));
        var stasher = Scenes.Active.Add("Stash").Attach(new InstanceStasher { instances = [spoon, egg, jug] });
        stasher.Stash();
        spoon.Destroy();
        host.Step();
        // The second stash replaces the first. The destroyed spoon drops out, so the egg and the
        // jug are numbered 0 and 1.
        stasher.Stash();
        egg.Transform.XY = new(5, 5);
        jug.Destroy();
        host.Step();

        // Recovering twice shows that the stash is copied from and not used up. The moved egg and
        // the missing jug both return to their old places among the children, around the untouched
        // bowl, and the instances list then points at the new copies.
        for (var round = 0; round < 2; round++)
        {
            stasher.Recover();
            host.Step();
            Assert.Equal(["Egg", "Bowl", "Jug"], shelf.Transform.Children.Select(child => child.Name));
            Assert.Equal([shelf.Child(0), shelf.Child(2)], stasher.instances);
            Assert.Equal((true, new Vec2(1, 0)), (shelf.Child(0).IsLive, shelf.Child(0).Transform.XY));
        }
        Assert.Equal(["Egg [stashed item #0]", "Jug [stashed item #1]"], stasher.Transform.Children.Select(child => child.Name));
    }
}
