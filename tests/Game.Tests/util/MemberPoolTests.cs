/*
 * Checks two object pools that are looked up by template: the member pool, whose objects move
 * between an idle and an active collection, and the particle pool, whose instances stay in one
 * collection and are played in turn. The tests preload, spawn or play, give back and release, then
 * inspect the collections through GetPool. Where objects are destroyed, a host step comes before
 * the check, so that the destruction has taken effect.
 */
using Engine;
using Tamber.ObjectPooling.Version1;
using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;
using MemberParticles = Tamber.ObjectPooling.Version1.ParticlePool;

namespace Game.Tests.util;

public class MemberPoolTests : GameTest
{
    private sealed class Marker : PoolMember { }

    /// <summary>
    /// The template object itself is the key of its pool, so Preload, Spawn and GetPool must be
    /// given the same instance. The factory receives the parent the new object is to hang under.
    /// </summary>
    private static readonly Template<Marker> marker = new("Marker", p => new GameObject("Marker", false, p).AddComponent<Marker>());
    private static readonly Template<ParticleSystem> burst = new("Burst", p =>
    {
        var ps = new GameObject("Burst", false, p).AddComponent<ParticleSystem>();
        // An instance that played on waking would look busy to the pool and upset the order of
        // turns tested below.
        ps.settings.playOnAwake = false;
        return ps;
    });

    [Fact]
    public void SpawningBeforeAnyPreloadMakesTenIdleMembersAtTheRootAndHandsOutOne()
    {
        // With no preload the pool is first filled with the default ten members; one is handed out
        // and nine stay idle.
        Marker m = MemberPool.Spawn(marker);

        MemberPool.Pool pool = MemberPool.GetPool(marker);
        Assert.Null(pool.parent);
        Assert.Equal(9, pool.pool.Count);
        Assert.Equal(new[] { m }, pool.active);
        Assert.True(m.gameObject.ActiveSelf);
        Assert.Null(m.transform.parent);
        Assert.All(pool.pool, idle => Assert.False(idle.gameObject.ActiveSelf));
    }

    [Fact]
    public void Releasing_the_pools_or_destroying_members_leaves_no_member_known()
    {
        var parent = new GameObject("parent").transform;
        // Repeats the whole cycle, so that members left over from one round would push the next
        // count above 3.
        for (int load = 0; load < 5; load++)
        {
            MemberPool.Preload(marker, 3, parent);
            Marker handedOut = MemberPool.Spawn(marker);
            // Idle and handed-out members are counted together: two idle and one active make 3,
            // and destroying the active one leaves 2.
            Assert.Equal(3, MemberPool.KnownMembers);
            EngineObject.Destroy(handedOut.gameObject);
            host.Step();
            Assert.Equal(2, MemberPool.KnownMembers);
            Assert.DoesNotContain(handedOut, MemberPool.GetPool(marker).active);
            MemberPool.ReleaseAll();
            host.Step();
            Assert.Equal(0, MemberPool.KnownMembers);
        }
    }

    [Fact]
    public void PreloadMakesHiddenMembersUnderTheParentOnce()
    {
        var parent = new GameObject("parent").transform;
        MemberPool.Preload(marker, 3, parent);
        // A second preload of the same template changes neither the number of members nor the
        // parent: there are still 3, not 8.
        MemberPool.Preload(marker, 5, null);

        MemberPool.Pool pool = MemberPool.GetPool(marker);
        Assert.Equal(3, pool.pool.Count);
        Assert.Equal(3, parent.childCount);
        Assert.Same(parent, MemberPool.Spawn(marker).transform.parent);
    }

    [Fact]
    public void SpawnFormsPlaceTheMember()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        // An empty pool forces both spawns to create their object. Without this line the first
        // spawn would fill the pool with root members, and a reused member keeps its old parent.
        MemberPool.Preload(marker, 0, null);

        // With a parent the position is local, so x is 10 + 1 = 11 in the world. The form without
        // a parent takes a world position and Euler angles in degrees.
        Marker local = MemberPool.Spawn(marker, parent, new Vector3(1, 2, 0));
        Marker world = MemberPool.Spawn(marker, new Vector3(3, 4, 0), new Vector3(0, 0, 90));

        Assert.Same(parent, local.transform.parent);
        Assert.Equal(new Vector3(11, 2, 0), local.transform.position);
        Assert.Equal(new Vector3(3, 4, 0), world.transform.position);
        Assert.Equal(90f, world.transform.eulerAngles.z, 3);
    }

    [Fact]
    public void AnIdleMemberKeepsItsParentWhenSpawnedWithAnother()
    {
        var first = new GameObject("first").transform;
        var second = new GameObject("second").transform;
        MemberPool.Preload(marker, 1, first);

        // The one idle member is reused and stays under its first parent; the next spawn finds
        // none idle and creates one under the parent it is given.
        Marker reused = MemberPool.Spawn(marker, second);
        Marker made = MemberPool.Spawn(marker, second);

        Assert.Same(first, reused.transform.parent);
        Assert.Same(second, made.transform.parent);
    }

    [Fact]
    public void ADespawnedMemberComesBackAndADoubleDespawnDoesNotHandItOutTwice()
    {
        MemberPool.Preload(marker, 1, null);
        Marker m = MemberPool.Spawn(marker);
        MemberPool.Despawn(m);
        // If this call put the member among the idle ones again, the next two spawns would both
        // return the same object.
        MemberPool.Despawn(m);
        Assert.False(m.gameObject.ActiveSelf);

        Marker a = MemberPool.Spawn(marker), b = MemberPool.Spawn(marker);
        Assert.Same(m, a);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void DespawningAnObjectOfNoPoolDestroysIt()
    {
        // Made straight from the template, so no pool has it on its books.
        Marker loose = marker.Create();
        MemberPool.Despawn(loose);
        host.Step();
        Assert.False(loose.gameObject);
    }

    [Fact]
    public void CollectAllHidesTheActiveAndReleaseAllDestroysEverythingAndForgetsThePools()
    {
        MemberPool.Preload(marker, 2, null);
        Marker a = MemberPool.Spawn(marker), b = MemberPool.Spawn(marker);
        MemberPool.CollectAll();
        Assert.False(a.gameObject.ActiveSelf);
        Assert.False(b.gameObject.ActiveSelf);
        Assert.Empty(MemberPool.GetPool(marker).active);

        // One member goes out again, so that ReleaseAll meets both an idle and an active one.
        Marker c = MemberPool.Spawn(marker);
        MemberPool.ReleaseAll();
        host.Step();
        Assert.False(a);
        Assert.False(c);
        Assert.Null(MemberPool.GetPool(marker));
        // The pool was forgotten along with its preload of 2, so this spawn starts a new one of
        // the default size.
        MemberPool.Spawn(marker);
        Assert.Equal(MemberPool.DEFAULT_AMOUNT - 1, MemberPool.GetPool(marker).pool.Count);
    }

    [Fact]
    public void AMemberDestroyedWithItsParentIsNotHandedOut()
    {
        var parent = new GameObject("parent");
        MemberPool.Preload(marker, 2, parent.transform);
        // The two idle members die with their parent without the pool being asked, so the spawn
        // must pass over them and must not place the new member under the dead parent.
        EngineObject.Destroy(parent);
        host.Step();

        Marker m = MemberPool.Spawn(marker);
        Assert.True(m);
        Assert.True(m.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ParticlePlaysTakeTurnsStartingWithTheSecondInstance()
    {
        MemberParticles.Preload(burst, 3, null);
        // A copy taken before the first play fixes the order of creation, whatever playing does to
        // the pool's own collection.
        List<ParticleSystem> instances = MemberParticles.GetPool(burst).pool.ToList();

        var played = new List<ParticleSystem>();
        for (int i = 0; i < 3; i++)
        {
            ParticleSystem ps = MemberParticles.Play(burst, new Vector3(i, 0, 0), 2f);
            played.Add(ps);
            // Stopping frees the instance for its next turn; one still playing would be replaced
            // by a new one.
            ps.Stop();
        }

        // The turn moves on before an instance is picked, so three instances play as 1, 2, 0.
        Assert.Equal(new[] { instances[1], instances[2], instances[0] }, played);
        Assert.Equal(new Vector3(2, 2, 2), played[0].transform.localScale);
        Assert.Equal(new Vector3(1, 0, 0), played[1].transform.position);
    }

    [Fact]
    public void AnInstanceStillPlayingIsLeftAndANewOneTakesItsTurn()
    {
        MemberParticles.Preload(burst, 2, null);
        ParticleSystem first = MemberParticles.Play(burst, Vector3.zero, 1f);
        ParticleSystem second = MemberParticles.Play(burst, Vector3.zero, 1f);
        // Both preloaded instances are still playing, so a third is created and joins the pool,
        // which grows from 2 to 3.
        ParticleSystem third = MemberParticles.Play(burst, Vector3.zero, 1f);

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.True(first.isPlaying && second.isPlaying && third.isPlaying);
        Assert.Equal(3, MemberParticles.GetPool(burst).pool.Count);
    }

    [Fact]
    public void ParticleCollectAllStopsAndReleaseAllDestroys()
    {
        // A vector as third argument is a rotation in degrees, while a single number is a uniform
        // scale. No preload is needed before playing.
        ParticleSystem ps = MemberParticles.Play(burst, Vector3.zero, new Vector3(0, 0, 45));
        Assert.Equal(45f, ps.transform.eulerAngles.z, 3);
        MemberParticles.CollectAll();
        Assert.False(ps.isPlaying);
        MemberParticles.ReleaseAll();
        host.Step();
        Assert.False(ps);
        Assert.Null(MemberParticles.GetPool(burst));
    }
}
