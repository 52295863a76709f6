/*
 * Checks how the art tables are looked up, with emphasis on what happens when nothing matches: an
 * unlisted picture, a header row and a missing table all give an empty result rather than an
 * error. A headless host lives as long as the test instance and is disposed with it.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Screens;

/// <summary>The art's tab-separated tables read into the slice borders and the room looks the screens draw.</summary>
public sealed class ArtTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sliced_picture_gets_its_border_and_an_unlisted_one_none()
    {
        Assert.Equal(new Vector4(32f, 32f, 32f, 32f), ThemeArt.BorderOf(ThemeArt.Panel));
        Assert.Equal(Vector4.zero, ThemeArt.BorderOf("art/ui/no_such_picture.png"));
    }

    [Fact]
    public void Every_room_has_looks_and_the_header_row_is_not_read_as_one()
    {
        foreach (string room in DecorArtTable.RoomFolders)
            Assert.NotEmpty(DecorArtTable.LooksOf(room));
        // "room" is the word tried as a folder name here; had the header row been read as data, it
        // would have looks of its own.
        Assert.Empty(DecorArtTable.LooksOf("room"));
    }

    [Fact]
    public void A_missing_table_has_no_rows() => Assert.Empty(TabTable.Rows("art/no_such_table.tsv"));
}
