/*
 * Checks the range tests on whole and floating-point numbers, and the helpers that rotate,
 * shuffle, copy, join and randomly walk through collections. Shuffle is given no random source and
 * follows the seed of the current world, whereas RandomListIterator is handed its own.
 */
using Tamber;
using Tamber.ExtensionMethod;
using Tamber.Utilities;

namespace Game.Tests.util;

public class RangeAndCollectionTests : GameTest
{
    /// <summary>
    /// The number in the name says which bounds count as inside: 0 neither, 1 the minimum, 2 the
    /// maximum, 3 both. So 300 in 300 to 1000 passes for 1 and 3, and in the range 5 to 5 the value
    /// 5 passes only for 3.
    /// </summary>
    [Theory]
    // value, min, max, InRange0, InRange1, InRange2, InRange3
    [InlineData(300, 0, 300, false, false, true, true)]
    [InlineData(300, 300, 1000, false, true, false, true)]
    [InlineData(500, 300, 1000, true, true, true, true)]
    [InlineData(299, 300, 1000, false, false, false, false)]
    [InlineData(5, 5, 5, false, false, false, true)]
    public void RangeTestsIncludeTheBoundsTheirNumberSays(int value, int min, int max, bool r0, bool r1, bool r2, bool r3)
    {
        Assert.Equal(new[] { r0, r1, r2, r3 },
            new[] { value.InRange0(min, max), value.InRange1(min, max), value.InRange2(min, max), value.InRange3(min, max) });
        // Adding 0f makes the value a float, so that the float overloads are tested with the same
        // cases.
        float v = value + 0f;
        Assert.Equal(new[] { r0, r1, r2, r3 },
            new[] { v.InRange0(min, max), v.InRange1(min, max), v.InRange2(min, max), v.InRange3(min, max) });
    }

    /// <summary>
    /// Turns wrap at the length of the list: for four elements, 4 changes nothing, 6 acts as 2 and
    /// -5 acts as -1.
    /// </summary>
    [Theory]
    [InlineData(1, "dabc")]
    [InlineData(-1, "bcda")]
    [InlineData(0, "abcd")]
    [InlineData(4, "abcd")]
    [InlineData(6, "cdab")]
    [InlineData(-5, "bcda")]
    public void RotateTurnsRightAndNegativeTurnsLeft(int positions, string expected)
    {
        var list = "abcd".ToList();
        list.Rotate(positions);
        Assert.Equal(expected, new string(list.ToArray()));
    }

    [Fact]
    public void RotatingAnEmptyListLeavesIt()
    {
        // Wrapping by a length of zero would divide by zero, so the empty list is a case of its
        // own.
        var list = new List<int>();
        list.Rotate(3);
        Assert.Empty(list);
    }

    [Fact]
    public void ShuffleKeepsTheElementsAndRepeatsForTheSameWorldSeed()
    {
        List<int> ShuffledInNewWorld()
        {
            // Each call gets a fresh world with the same seed, disposed of on return, so both
            // shuffles start from the same random state.
            using var h = new Engine.Hosting.HeadlessHost(seed: 42);
            var list = Enumerable.Range(0, 20).ToList();
            list.Shuffle();
            return list;
        }
        List<int> first = ShuffledInNewWorld(), second = ShuffledInNewWorld();
        Assert.Equal(Enumerable.Range(0, 20), first.OrderBy(x => x));
        // A shuffle may by chance return the sorted order; the fixed seed keeps that from
        // happening on some runs only.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void ShuffleDrawsEveryOrderOfThreeAboutEquallyOften()
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            string key = new(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // 6000 shuffles over 6 orders give 1000 each on average with a standard deviation of about
        // 29, so the band of 150 either way is some five deviations wide.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void ClonesAndConcatenationAreNewCollections()
    {
        var list = new List<int> { 1, 2 };
        var copy = list.Clone();
        copy.Add(3);
        Assert.Equal(new[] { 1, 2 }, list);
        Assert.Equal(2, list.Last());

        var dict = new Dictionary<string, int> { ["a"] = 1 };
        var dictCopy = dict.DeepClone();
        dictCopy["b"] = 2;
        Assert.Single(dict);

        // The empty list in the middle adds nothing and does not end the joining.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, CollectionUtils.ConcatenateLists(new[] { 1, 2 }, new List<int>(), new[] { 3, 4, 5 }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void RandomListIteratorGivesEachElementOnceThenFails(int n)
    {
        var source = Enumerable.Range(0, n).ToList();
        var iterator = new RandomListIterator<int>(source, new Random(3));
        var seen = new List<int>();
        while (iterator.HasNext()) seen.Add(iterator.Next());

        Assert.Equal(Enumerable.Range(0, n), seen.OrderBy(x => x));
        // With n = 0 the loop above never runs, and the very first call of Next already throws.
        var e = Assert.Throws<InvalidOperationException>(() => iterator.Next());
        Assert.Equal("No more elements to iterate.", e.Message);
    }
}
