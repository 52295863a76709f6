/*
 * Exercises the three kinds of pool: SimplePool for game units, ParticlePool for effects, and
 * MiniPool, which a caller owns as an object. SimplePool and ParticlePool are static and find a
 * pool by template or by type, while the two templates here build the copies. A unit goes from
 * idle to active through Spawn and back through Despawn or Collect, and Release destroys copies.
 * Several tests tell units apart by reference, to show whether a copy was reused or newly made.
 */
using Engine;

namespace Game.Tests.util;

public class TypedPoolTests : GameTest
{
    private sealed class Block : GameUnit { }

    private static readonly Template<Block> block = new("Block", p =>
    {
        var b = new GameObject("Block", false, p).AddComponent<Block>();
        // Lets the tests find this template's pool through PoolType.BlockSort as well as through
        // the template.
        b.poolType = PoolType.BlockSort;
        // An offset other than zero, so a test can tell the template's placement from a plain
        // reset to the origin.
        b.transform.localPosition = new Vector3(0, 0.5f, 0);
        return b;
    });
    private static readonly Template<ParticleSystem> spark = new("Spark", p =>
    {
        var ps = new GameObject("Spark", false, p).AddComponent<ParticleSystem>();
        ps.settings.playOnAwake = false;
        return ps;
    });

    [Fact]
    public void PreloadLeavesTheAskedNumberOfIdleUnitsUnderTheParent()
    {
        var parent = new GameObject("parent").transform;
        SimplePool.Preload(block, 4, parent, collect: true);
        // A second preload of the same template adds nothing: the count stays at 4 and does not
        // become 6.
        SimplePool.Preload(block, 2, parent, collect: true);

        SimplePool.Pool pool = SimplePool.GetPool(PoolType.BlockSort);
        Assert.Equal(4, pool.Count);
        Assert.Empty(pool.Active);
        Assert.Equal(4, parent.childCount);
        Assert.All(parent.children, c => Assert.False(c.gameObject.ActiveSelf));
        Assert.True(SimplePool.IsHasPool(block));
    }

    [Fact]
    public void SpawningAnUnknownTemplateMakesACollectingPoolInAHolderUnderThePoolRoot()
    {
        // Nothing was preloaded, so Spawn itself has to make the pool and its holder, named after
        // the template.
        Block b = SimplePool.Spawn(block);

        Transform holder = b.transform.parent;
        Assert.Equal("Block", holder.name);
        Assert.Equal("Pool", holder.parent.name);
        Assert.Same(holder.parent, SimplePool.Root);
        Assert.True(SimplePool.GetPool(block).IsCollect);
        Assert.Equal(new GameUnit[] { b }, SimplePool.GetAllUnitIsActive(PoolType.BlockSort));
    }

    [Fact]
    public void APoolControlerInTheSceneIsThePoolRootAndFillsItsPools()
    {
        var controllerObject = new GameObject("controls");
        // Switched off before the component is added, so its start-up waits until the lists are
        // filled; SetActive(true) below then sets up the pools.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<PoolControler>();
        controller.Pool.Add(PoolAmount.Of(block, 3, controllerObject.transform, collect: true));
        controller.Particle = new[] { new ParticleAmount { prefab = spark, amount = 2, root = controllerObject.transform } };
        controllerObject.SetActive(true);

        Assert.Same(controller.transform, SimplePool.Root);
        Assert.Same(controller.transform, ParticlePool.Root);
        Assert.Equal(3, SimplePool.GetPool(PoolType.BlockSort).Count);
        Assert.Equal(2, ParticlePool.GetPool(spark).Count);
        // Arguments are evaluated left to right, so inactive[1] is read before Play runs. The
        // first play uses index 1, not 0.
        Assert.Same(ParticlePool.GetPool(spark).inactive[1], ParticlePool.Play(default(ParticleType), Vector3.zero, Vector3.zero));
    }

    [Fact]
    public void TheLocalFormParentsTheUnitAndDespawnBringsItBack()
    {
        var home = new GameObject("home").transform;
        var table = new GameObject("table").transform;
        SimplePool.Preload(block, 1, home, collect: true);

        // The position is relative to table, not to the world, as the localPosition check shows.
        Block b = SimplePool.Spawn(block, new Vector3(2, 3, 0), new Vector3(0, 0, 30), table);
        Assert.Same(table, b.transform.parent);
        Assert.Equal(new Vector3(2, 3, 0), b.transform.localPosition);
        Assert.Equal(Vector3.one, b.transform.localScale);

        SimplePool.Despawn(b);
        // Despawning moves the unit from table back to the parent given at preload, unlike the
        // form that takes only a parent.
        Assert.Same(home, b.transform.parent);
        Assert.False(b.gameObject.ActiveSelf);
    }

    [Fact]
    public void TheParentFormUsesTheTemplatesLocalPlacementAndKeepsTheParent()
    {
        var table = new GameObject("table").transform;
        SimplePool.Preload(block, 1, null, collect: true);
        Block b = SimplePool.Spawn(block);
        // Moved away on purpose: the reused unit must return to the template's 0.5 height and not
        // keep this position.
        b.transform.localPosition = new Vector3(9, 9, 0);
        SimplePool.Despawn(b);

        Block again = SimplePool.Spawn(block, table);
        Assert.Same(b, again);
        Assert.Same(table, again.transform.parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), again.transform.localPosition);
        SimplePool.Despawn(again);
        // After this form of Spawn, despawning leaves the unit under the parent it was given.
        Assert.Same(table, again.transform.parent);
    }

    [Fact]
    public void DespawningTwiceOrAHiddenUnitChangesNothing()
    {
        SimplePool.Preload(block, 1, null, collect: true);
        Block b = SimplePool.Spawn(block);
        SimplePool.Despawn(b);
        SimplePool.Despawn(b);
        // If the second despawn had stored b twice, both spawns would hand out the same unit. The
        // pool held one unit, so the other must be new.
        Block x = SimplePool.Spawn(block), y = SimplePool.Spawn(block);
        Assert.NotSame(x, y);
    }

    [Fact]
    public void CollectTakesBackAndReleaseDestroysTheIdle()
    {
        SimplePool.Preload(block, 2, null, collect: true);
        Block a = SimplePool.Spawn(block), b = SimplePool.Spawn(block);
        SimplePool.Collect(PoolType.BlockSort);
        Assert.False(a.gameObject.ActiveSelf || b.gameObject.ActiveSelf);

        // One unit is active and one idle, so Release must destroy just the idle one. Count
        // includes active units and drops from 2 to 1.
        Block kept = SimplePool.Spawn(block);
        SimplePool.Release(PoolType.BlockSort);
        Assert.True(kept);
        Assert.Equal(1, SimplePool.GetPool(block).Count);
        // Either unit may have been handed out again, so the idle one is worked out by reference.
        Block released = ReferenceEquals(kept, a) ? b : a;
        Assert.False(released);
    }

    [Fact]
    public void SpawningByTypeReadsThePackagedTemplates()
    {
        // Before registration the lookup answers null; afterwards the type alone is enough to
        // spawn.
        Assert.Null(SimplePool.GetPrefabByType(PoolType.BlockSort));
        PoolResources.Register(PoolType.BlockSort, block);

        Assert.Same(block, SimplePool.GetPrefabByType(PoolType.BlockSort));
        Assert.IsType<Block>(SimplePool.Spawn(PoolType.BlockSort));
    }

    [Fact]
    public void PreloadingAMissingTemplateLogsTheParentsName()
    {
        var parent = new GameObject("Cards").transform;
        // The type argument is written out because null gives the compiler nothing to infer it
        // from. The call logs an error and makes no pool.
        SimplePool.Preload<Block>(null, 3, parent);
        Assert.True(world.Log.Contains("Cards : IS EMPTY!!!", LogLevel.Error));
        Assert.Null(SimplePool.GetPool(PoolType.BlockSort));
    }

    [Fact]
    public void ADespawnedUnitOfNoPoolIsDestroyed()
    {
        // Created straight from the template, so no pool knows it and Despawn has nowhere to
        // return it.
        Block loose = block.Create();
        SimplePool.Despawn(loose);
        host.Step();
        Assert.False(loose);
    }

    [Fact]
    public void ParticlesOnTheFlyGetAHolderOfTenAndReleaseForgetsThem()
    {
        ParticleSystem first = ParticlePool.Play(spark, new Vector3(1, 1, 0), Vector3.zero);
        Assert.Equal("VFX_Spark", first.transform.parent.name);
        Assert.Equal("ParticlePool", first.transform.parent.parent.name);
        Assert.Equal(10, ParticlePool.GetPool(spark).Count);
        // The holder is filled with ten copies on first use, and the first play again takes index
        // 1.
        Assert.Same(ParticlePool.GetPool(spark).inactive[1], first);

        ParticlePool.Release(spark);
        Assert.False(first);
        // The pool itself is gone after the release, whereas SimplePool keeps its pool and only
        // loses the idle units.
        Assert.Null(ParticlePool.GetPool(spark));
    }

    [Fact]
    public void MiniPoolReusesCopiesAndReleaseDestroysThem()
    {
        var parent = new GameObject("parent").transform;
        var pool = new MiniPool<Block>();
        pool.OnInit(block, 2, parent);
        Assert.Equal(2, pool.IdleCount);

        Block a = pool.Spawn(new Vector3(1, 0, 0), Vector3.zero);
        Block b = pool.Spawn(Vector3.zero, Vector3.zero);
        // The third spawn exceeds the two preloaded copies, so a new one is made under the same
        // parent.
        Block c = pool.Spawn(Vector3.zero, Vector3.zero);
        Assert.Equal(3, pool.Actives.Count);
        Assert.Equal(new Vector3(1, 0, 0), a.transform.position);
        Assert.Same(parent, c.transform.parent);

        pool.Despawn(a);
        // The repeated despawn must not add a second entry, so the idle count is 1. Collect then
        // brings back b and c, which makes 3.
        pool.Despawn(a);
        Assert.Equal(1, pool.IdleCount);
        pool.Collect();
        Assert.Equal(3, pool.IdleCount);
        pool.Release();
        // Destruction is checked after a step, while the idle count must be zero as well.
        host.Step();
        Assert.False(a || b || c);
        Assert.Equal(0, pool.IdleCount);
    }
}
