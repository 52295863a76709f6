/*
 * Checks the queue rules and the draw of new kinds on plain lists, with no scene. Strings spell
 * out kinds, 'a' being value 0, and Same serves as the kind lookup because the list items are the
 * kinds themselves. BlockKindDraw carries state: hiddenBlockCount is set first, SetupStaticList
 * then reserves kinds from it, and NextKind is called once per hidden block.
 */
using Engine;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>The queue's placement and triple rules, and the kind draw of new blocks, on plain lists.</summary>
public class KindRulesTests
{
    private static readonly Func<BlockType, BlockType> Same = k => k;
    private static List<BlockType> Q(string kinds) => kinds.Select(c => (BlockType)(c - 'a')).ToList();

    /// <summary>
    /// In "aabc" the last 'b' sits at index 2, so a new one goes to 3; a kind not in the queue goes
    /// to the end.
    /// </summary>
    [Theory]
    [InlineData("", 'a', 0)]
    [InlineData("abc", 'a', 1)]
    [InlineData("aabc", 'b', 3)]
    [InlineData("aabbc", 'd', 5)]
    [InlineData("aabbc", 'c', 5)]
    public void ANewcomerGoesRightAfterTheLastOfItsKind(string queue, char kind, int index) =>
        Assert.Equal(index, QueueRules.InsertIndex(Q(queue), (BlockType)(kind - 'a'), Same));

    [Theory]
    [InlineData("aaab", 2, true)]
    [InlineData("aab", 1, false)]
    [InlineData("aaab", 3, false)]
    public void ATripleIsThreeOfTheKindAtOrBeforeTheBlock(string queue, int index, bool collectable) =>
        Assert.Equal(collectable, QueueRules.CheckCollectable(Q(queue), index, Same));

    /// <summary>
    /// Seven is the capacity: six blocks always leave room, and seven do only if a triple among
    /// them is about to go.
    /// </summary>
    [Theory]
    [InlineData("abcdef", true)]
    [InlineData("abcdefg", false)]
    [InlineData("abbbcde", true)]
    public void OnlyAFullQueueWithoutATripleTakesNoMore(string queue, bool canTake) =>
        Assert.Equal(canTake, QueueRules.CanTakeMore(Q(queue), 7, Same));

    [Fact]
    public void TheStaticListPromisesWhatTheBoardsKindsMiss()
    {
        // The draw function returns its lower bound, which makes the result predictable. The board
        // lacks one 'a', two 'b' and two 'd', so five of the six hidden blocks are promised and
        // one stays free.
        var draw = new BlockKindDraw((a, b) => a) { hiddenBlockCount = 6 };
        draw.SetupStaticList(Q("aabcccd"));
        Assert.Equal(Q("abbdd"), draw.staticBlockList.Select(i => i.Type).ToList());
        Assert.Equal(1, draw.hiddenBlockCount);
    }

    /// <summary>
    /// Each hidden count covers what the board lacks plus whole triples: "aabbbcd" lacks 5, and 11
    /// leaves 6 for two more.
    /// </summary>
    [Theory]
    [InlineData(1, "ab", 4)]
    [InlineData(2, "aabcd", 7)]
    [InlineData(3, "abcdefgh", 19)]
    [InlineData(4, "aabbbcd", 11)]
    public void EveryKindEndsInWholeTriplesWhateverTheQueueHolds(int seed, string board, int hidden)
    {
        var rng = new RandomSource(seed);
        var draw = new BlockKindDraw(rng.Range) { hiddenBlockCount = hidden };
        List<BlockType> kinds = Q(board);
        draw.SetupStaticList(kinds);
        for (int i = 0; i < hidden; i++)
        {
            var queue = new List<BlockType>();
            for (int n = rng.Range(0, 7); n > 0; n--) queue.Add((BlockType)rng.Range(0, 9));
            queue.Sort();
            kinds.Add(draw.NextKind(queue, Same));
        }
        for (int k = 0; k < 9; k++) Assert.Equal(0, kinds.Count(t => (int)t == k) % 3);
        Assert.Empty(draw.staticBlockList);
    }

    [Fact]
    public void ANewBlockPrefersAPromisedKindTheQueueHasNoPairOf()
    {
        var draw = new BlockKindDraw((a, b) => a);
        draw.staticBlockList.AddRange([new BlockInfo(BlockType.Cat2), new BlockInfo(BlockType.Cat3)]);
        // The queue already holds two 'a', so Cat2 at index 0 is passed over for Cat3.
        Assert.Equal(1, draw.SelectTypeInStaticList(Q("aab"), Same));
        Assert.Equal(0, draw.SelectTypeInStaticList(new List<BlockType>(), Same));
    }
}
