namespace Tavrin.Engine.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-store-" + Guid.NewGuid().ToString("N"));

    public FileStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Text_and_lines_round_trip_and_a_missing_file_reads_as_nothing()
    {
        string path = Path.Combine(folder, "MyStar.txt");
        Assert.Null(FileStore.ReadAllText(path));
        Assert.Empty(FileStore.ReadLines(path));
        Assert.Null(FileStore.ReadFirstLine(path));

        Assert.True(FileStore.WriteAllText(path, "120"));
        Assert.Equal("120", FileStore.ReadAllText(path));
        Assert.True(FileStore.WriteAllLines(path, ["1", "ข้อความ"]));
        Assert.Equal(["1", "ข้อความ"], FileStore.ReadLines(path));
        Assert.Equal("1", FileStore.ReadFirstLine(path));
        Assert.False(File.Exists(path + FileStore.TempSuffix));
    }

    [Fact]
    public void A_failed_write_answers_false_and_leaves_the_old_file_whole()
    {
        string path = Path.Combine(folder, "UserData.json");
        FileStore.WriteAllText(path, "{\"old\":1}");
        // The temporary sibling cannot be created: a folder stands in its place.
        Directory.CreateDirectory(path + FileStore.TempSuffix);

        Assert.False(FileStore.WriteAllText(path, "{\"new\":2}"));
        Assert.Equal("{\"old\":1}", FileStore.ReadAllText(path));

        // Writing into a folder that does not exist fails the same way, without creating it.
        string lost = Path.Combine(folder, "Missing", "a.txt");
        Assert.False(FileStore.WriteAllText(lost, "x"));
        Assert.False(FileStore.DirectoryExists(Path.Combine(folder, "Missing")));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_neither_shows_nor_blocks_the_next_write()
    {
        string path = Path.Combine(folder, "MyStage.txt");
        FileStore.WriteAllText(path, "6");
        File.WriteAllText(path + FileStore.TempSuffix, "half a fi");

        Assert.Equal("6", FileStore.ReadAllText(path));
        Assert.True(FileStore.WriteAllText(path, "7"));
        Assert.Equal("7", FileStore.ReadAllText(path));
    }

    [Fact]
    public void Folders_are_created_with_their_parents()
    {
        string nested = Path.Combine(folder, "UserData", "Deep");
        Assert.False(FileStore.DirectoryExists(nested));
        Assert.True(FileStore.CreateDirectory(nested));
        Assert.True(FileStore.DirectoryExists(nested));
        Assert.False(FileStore.Exists(nested));
    }
}
