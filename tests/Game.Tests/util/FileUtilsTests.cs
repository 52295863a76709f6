/*
 * Checks that a record saved as JSON through FileUtils reads back with the same values, and that a
 * missing file, null data and broken JSON end in a logged error instead of an exception.
 */
using Engine;
using Tamber.Utilities;

namespace Game.Tests.util;

public class FileUtilsTests : GameTest
{
    public sealed class Record
    {
        public int level;
        public List<string> names = new();
    }

    private string PathIn(string name) => Path.Combine(world.App.persistentDataPath, name);

    [Fact]
    public void ARecordSavedToAFileReadsBack()
    {
        // Nothing here creates the nested folder, so the save has to do it.
        string path = PathIn("nested/record.json");
        FileUtils.SaveJsonDataToFile(new Record { level = 7, names = { "Tom", "Mia" } }, path);

        Record back = FileUtils.ReadJsonDataFromFile<Record>(path);

        Assert.Equal(7, back.level);
        Assert.Equal(new[] { "Tom", "Mia" }, back.names);
    }

    [Fact]
    public void MissingFilesNoDataAndDamagedFilesAreLoggedNotThrown()
    {
        Assert.Null(FileUtils.ReadJsonDataFromFile<Record>(PathIn("absent.json")));
        Assert.True(world.Log.Contains("Error: File doesn't exist !!!", LogLevel.Error));

        FileUtils.SaveJsonDataToFile<Record>(null, PathIn("none.json"));
        Assert.True(world.Log.Contains("Error: Data is null !!!", LogLevel.Error));
        // Null data must not leave an empty file behind.
        Assert.False(File.Exists(PathIn("none.json")));

        // WriteAllText does not create folders, so the test makes sure this one exists.
        Directory.CreateDirectory(world.App.persistentDataPath);
        // The JSON stops before the value, so parsing fails; the logged error has to name the
        // file.
        File.WriteAllText(PathIn("damaged.json"), "{\"level\": ");
        Assert.Null(FileUtils.ReadJsonDataFromFile<Record>(PathIn("damaged.json")));
        Assert.True(world.Log.Contains("damaged.json", LogLevel.Error));
    }
}
