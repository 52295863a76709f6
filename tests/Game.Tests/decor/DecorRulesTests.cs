/*
 * Checks the pure decor calculations with plain numbers, without loading a scene. The bar is split
 * into three segments of groups, and Progress and CheckpointAt build on that split, so the
 * checkpoint cases run all three methods in turn.
 */
using Engine;

namespace Game.Tests.Decor;

/// <summary>The decor rules that need no scene: the progress bar's segments, thumbnail fitting, the cat skins.</summary>
public sealed class DecorRulesTests
{
    /// <summary>
    /// Each third gets groups / 3, and the remainder goes to the thirds from the end: 8 groups give
    /// 2 each with 2 left over, hence 2, 3, 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 1 })]
    [InlineData(2, new[] { 0, 1, 1 })]
    [InlineData(6, new[] { 2, 2, 2 })]
    [InlineData(7, new[] { 2, 2, 3 })]
    [InlineData(8, new[] { 2, 3, 3 })]
    public void Segments_give_the_remainder_to_the_last_thirds(int groups, int[] segments) =>
        Assert.Equal(segments, DecorProgress.Segments(groups));

    /// <summary>
    /// -1 means between checkpoints. Seven groups split 2, 2, 3, so the checkpoints fall at 2, 4
    /// and 7 bought. Two groups split 0, 1, 1: the empty first third is passed at once and the
    /// first purchase lands on checkpoint 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 1, -1)]
    [InlineData(7, 2, 0)]
    [InlineData(7, 4, 1)]
    [InlineData(7, 7, 2)]
    public void Progress_lands_on_a_checkpoint_at_the_end_of_each_segment(int groups, int bought, int checkpoint)
    {
        float progress = DecorProgress.Progress(DecorProgress.Segments(groups), bought);
        Assert.Equal(checkpoint, DecorProgress.CheckpointAt(progress));
    }

    [Fact]
    public void A_single_group_fills_the_bar_at_once_and_two_groups_go_through_two_thirds()
    {
        Assert.Equal(1f, DecorProgress.Progress([0, 0, 1], 1), 5);
        Assert.Equal(2f / 3f, DecorProgress.Progress([0, 1, 1], 1), 5);
        Assert.Equal(1f, DecorProgress.Progress([0, 1, 1], 2), 5);
        Assert.Equal(0.33333334f, DecorProgress.Third);
    }

    /// <summary>
    /// Aspect is width over height. The longer side gets 180 and the other follows: aspect 2 gives
    /// 180 by 90.
    /// </summary>
    [Theory]
    [InlineData(2f, 180f, 90f)]
    [InlineData(0.5f, 90f, 180f)]
    [InlineData(1f, 180f, 180f)]
    public void Thumbnails_fit_a_180_box_keeping_their_shape(float aspect, float width, float height) =>
        Assert.Equal(new Vector2(width, height), DecorOptionUI.FittedSize(aspect));

    /// <summary>
    /// Cats 0 and 4 stand for the fallback to skin 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(9, 2)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void Cat_dependent_looks_use_skin_1_for_cat_5_and_2_for_cat_9(int cat, int skin) =>
        Assert.Equal(skin, DecorLookRig.CatSkinIndex(cat));
}
