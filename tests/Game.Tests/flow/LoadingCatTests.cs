/*
 * Passes stored record text straight to the picture choice, with no scene loaded.
 */
namespace Game.Tests.Flow;

/// <summary>The loading screen greets a returning player with the cat they chose.</summary>
public sealed class LoadingCatTests : GameTest
{
    /// <summary>
    /// The index counts only when isSelectCat is false, also inside a wrapped record; 99 or a
    /// non-numeric index falls back to cat 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("{\"isSelectCat\":true,\"catIndex\":4}", 0)]
    [InlineData("{\"levelIndex\":3,\"isSelectCat\":false,\"catIndex\":4}", 4)]
    [InlineData("{\"record\":\"{\\\"isSelectCat\\\":false,\\\"catIndex\\\":7}\",\"sum\":1}", 7)]
    [InlineData("{\"isSelectCat\":false,\"catIndex\":99}", 0)]
    [InlineData("{\"isSelectCat\":false,\"catIndex\":\"x\"}", 0)]
    [InlineData("not a record at all", 0)]
    public void The_stored_choice_picks_the_picture_and_anything_unclear_shows_the_first_cat(string stored, int cat)
    {
        Assert.Equal(ThemeArt.CatPicture(cat), LoadingLook.CatArtFor(stored));
    }
}
