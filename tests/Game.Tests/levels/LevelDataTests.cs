/*
 * Pins down the level data model: how tiles are counted, when a level is empty, and how it is read
 * from and written to JSON. The counts matter to dealing, since the number of drawn tiles is what
 * gets split into kinds. The JSON tests fix the defaults for missing fields and the exact key
 * order of the output. The sample levels come either from LevelFixtures or from short JSON texts.
 */
using Engine;
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

public class LevelDataTests
{
    [Fact]
    public void CountingOperations_CountPlacesStackedTilesAndFixedKinds()
    {
        // The layers and the group hold 6 places. Clones add 2 and 1, and the -3 adds nothing,
        // which gives 9 tiles. Kinds 5, 7 and the key are fixed, while kind 0 is not counted as
        // fixed. A fixed place counts once even when it has clones, so 9 less 3 leaves 6 drawn.
        var level = Level(
            Layer(Place(0, 0, 1, clones: 2), Place(2, 0, 1, kind: 5), Place(4, 0, 1, clones: -3)),
            Layer(Place(1, 0, 2, kind: GameConstants.KEY_ITEM_ID), Place(3, 0, 2, kind: 0)));
        level.groups.Add(Group(Place(0, 4, 3, clones: 1, kind: 7)));

        Assert.Equal(6, level.GetCardAmountNotIncludeClone());
        Assert.Equal(9, level.GetCardAmountIncludeClone());
        Assert.Equal(3, level.GetCardAmountWithFixedId());
        Assert.Equal(6, level.GetCardAmountWithRandomId());
        Assert.Equal(5, level.layers[0].GetCardAmountIncludeClone());
        Assert.Equal(1, level.layers[1].GetCardAmountWithFixedId());
        Assert.Equal(2, level.groups[0].GetCardAmountIncludeClone());
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("{\"layers\":null,\"groups\":null}", true)]
    [InlineData("{\"layers\":[],\"groups\":[]}", true)]
    [InlineData("{\"layers\":[{\"cards\":[]}]}", false)]
    [InlineData("{\"groups\":[{}]}", false)]
    public void IsEmpty_OnlyWithoutLayersAndGroups(string json, bool empty)
    {
        // Null lists must behave like missing ones, both here and in the count below. A layer or
        // group without cards still makes the level non-empty.
        var level = JsonUtility.FromJson<LevelData>(json);
        Assert.Equal(empty, level.IsEmpty());
        Assert.Equal(0, level.GetCardAmountIncludeClone());
    }

    [Fact]
    public void MissingFixedCardId_ReadsAsKindZero_NotAsDrawn()
    {
        // The first card leaves out fixedCardId and gets the integer default 0; the other two
        // write -1.
        var parsed = LevelListParser.Parse("{\"levels\":[{\"layers\":[{\"cards\":[{\"sortingOrder\":4,\"matrixPos\":{\"x\":1.5,\"y\":-2}},"
            + "{\"fixedCardId\":-1},{\"fixedCardId\":-1}]}]}]}");

        var card = parsed.Wrapper.levels[0].layers[0].cards[0];
        Assert.Equal(0, card.fixedCardId);
        Assert.Equal(4, card.sortingOrder);
        Assert.Equal(new Vector2(1.5f, -2), card.matrixPos);
        Assert.False(card.isChainLock);
        // Kind 0 counts as drawn, which would leave the kind amounts one tile short: dealing refuses it.
        Assert.Equal(0, parsed.Wrapper.levels[0].GetCardAmountWithFixedId());
        Assert.Contains("tile kind 0", LevelValidator.ValidateForDeal(parsed.Wrapper.levels[0], 30));
    }

    [Fact]
    public void Json_KeysFollowDeclarationOrder()
    {
        // The constructor takes the position second, but the JSON puts it last, because output
        // follows the declared fields and not the argument order. Reordering those fields would
        // change the text.
        string json = JsonUtility.ToJson(new CardInfo(true, new Vector2(2, -1.5f), 3, 1, 22));
        Assert.Equal("{\"isChainLock\":true,\"sortingOrder\":3,\"cloneAmount\":1,\"fixedCardId\":22,\"matrixPos\":{\"x\":2,\"y\":-1.5}}", json);
        Assert.StartsWith("{\"fixedTypeAmount\":0,\"fixedGoldAmount\":0,\"fixedMysteryAmount\":0,\"layers\":[],\"groups\":[]}", JsonUtility.ToJson(new LevelData()));
    }
}
