/*
 * Checks that pooled objects, pooled nodes and the small collections stay consistent through
 * reuse. The object tests release an item, and tell by reference whether later Gets return it just
 * once. The node tests share the static GameObjectPool<PoolTests>, which FirstSpareNode fills, and
 * step TestWorld's frames because a released node is not handed out again at once. IndexedSet is
 * compared with a HashSet after each random step.
 */
using CsCheck;

namespace Baithak.Client.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnObjectReleasedTwiceIsHandedOutOnce()
    {
        var pool = new ObjectPool<List<int>>(actionOnRelease: list => list.Clear());
        var (first, second) = (pool.Get(), pool.Get());
        first.Add(1);
        pool.Release(first);
        pool.Release(second);

        _world.ExpectError("already released", () => pool.Release(first));

        Assert.Equal((2, 0), (pool.countInactive, pool.countActive));
        // Had the second release of first been stored, two of these three Gets would return the
        // same list.
        Assert.Equal(3, new[] { pool.Get(), pool.Get(), pool.Get() }.Distinct().Count());
        Assert.Empty(first);
    }

    [Fact]
    public void ASelfResettingObjectIsResetEachTimeItIsHandedOutAndCanHandItselfBack()
    {
        var first = NewTypePool<Resettable>.Get();
        first.Uses = 5;
        first.CacheDispose();
        // A null release is ignored; the next Get still returns first.
        NewTypePool<Resettable>.Release(null);

        var again = NewTypePool<Resettable>.Get();

        Assert.Same(first, again);
        // CacheInit ran once per Get: Resets went from 0 to 1 to 2, and Uses fell from 5 back to
        // 0.
        Assert.Equal((0, 2), (again.Uses, again.Resets));
        Assert.NotSame(again, NewTypePool<Resettable>.Get());
    }

    [Fact]
    public void ANodeComesBackAMomentAfterItsReleaseAndOnlyOnce()
    {
        var node = FirstSpareNode();

        GameObjectPool<PoolTests>.Release(node);
        _world.ExpectError("already released", () => GameObjectPool<PoolTests>.Release(node));
        Assert.Equal(("GameObjectPools", false), (node.Parent?.Name, node.ActiveInHierarchy));
        // Until a frame has passed the pool gives out another node, though this one already sits
        // inactive under GameObjectPools.
        Assert.NotSame(node, GameObjectPool<PoolTests>.Get());

        _world.Frames();
        Assert.Same(node, GameObjectPool<PoolTests>.Get());
        Assert.NotSame(node, GameObjectPool<PoolTests>.Get());

        GameObjectPool<PoolTests>.Release(node);
        _world.Frames();
        // A node destroyed while in the pool must be passed over by the next Get.
        node.DestroyNow();
        Assert.True(GameObjectPool<PoolTests>.Get().IsAlive());
    }

    [Fact]
    public void ANodePutAwayAtTheEndOfItsFlightKeepsNothingOfIt()
    {
        var node = FirstSpareNode();
        // The node is released from within the completion of the very flight given to ShowAni, so
        // putting it away must also clear mTween_.
        var flight = node.Fly(Vector3.One, Quaternion.Identity, 0.1f).OnComplete(() => GameObjectPool<PoolTests>.Release(node));
        SingleAnimation.Get(node).ShowAni(flight);

        _world.Run(0.5f);

        Assert.Equal(("GameObjectPools", null), (node.Parent?.Name, SingleAnimation.Get(node).mTween_));
    }

    [Fact]
    public void AnIndexedSetKnowsEveryItemsPlaceWhateverIsDoneToIt() => Gen.Select(Gen.Int[0, 4], Gen.Int[0, 9]).Array.Sample(steps =>
    {
        var (set, model) = (new IndexedSet<int>(), new HashSet<int>());
        foreach (var (operation, item) in steps)
        {
            switch (operation)
            {
                case 0:
                    Assert.Equal(model.Remove(item), set.Remove(item));
                    break;
                case 1:
                    set.RemoveAll(other => other > item + 3);
                    model.RemoveWhere(other => other > item + 3);
                    break;
                case 2:
                    set.Sort((left, right) => right - left);
                    break;
                // Operations 3 and 4 both add, so about two steps in five give the set something
                // to lose.
                default:
                    Assert.Equal(model.Add(item), set.AddUnique(item));
                    break;
            }

            Assert.Equal(model.Count, set.Count);
            Assert.All(model, member => Assert.Equal(member, set[set.IndexOf(member)]));
        }
    });

    [Fact]
    public void TheSmallContainersFindByTestAndByTwoKeys()
    {
        var list = new WarpList<int>();
        foreach (var number in new[] { 1, 2, 4, 6, 11 })
        {
            list.AddOrFresh(number, other => other % 10 == number % 10);
        }

        // 11 shares its last digit with 1 and takes its place, giving 11, 2, 4, 6; removing the
        // even numbers leaves 11.
        list.RemoveItem(number => number % 2 == 0);
        var map = new MultiKeyDictionary<int, string, int>();
        map[1]["a"] = 5;

        Assert.Equal([11], list.GetItems());
        Assert.Equal((true, false), (map.ContainsKey(1, "a"), map.ContainsKey(2, "a")));
    }

    /// <summary>Fills a pool from an empty template, and takes the first node out of it.</summary>
    private static Node FirstSpareNode()
    {
        // The swap is disposed on return, so later Gets in a test must work after it has ended.
        using var content = new ContentSwap();
        content.Put("prefab/spare.xml", "<node/>");
        PoolInit.Instance.SetPool<PoolTests>("prefab/spare", 0);
        return GameObjectPool<PoolTests>.Get();
    }

    private sealed class Resettable : ICustomCache
    {
        public int Uses { get; set; }

        public int Resets { get; private set; }

        public void CacheInit() => (Uses, Resets) = (0, Resets + 1);

        public void CacheDispose() => NewTypePool<Resettable>.InnerRelease.OnRelease(this);
    }
}
