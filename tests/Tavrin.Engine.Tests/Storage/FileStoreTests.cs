/*
 * Tests FileStore against real files in a temporary folder that each test gets for itself. Writes
 * report failure by returning false, and reads return null, an empty result or a FileRead value,
 * so the tests check return values rather than exceptions. Failures are provoked with an overlong
 * name, a missing folder, an exclusive lock or a directory in the file's place. Several tests then
 * list the folder to see which temporary files remain.
 */
namespace Tavrin.Engine.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run side by side, or remains of an aborted run, out of each
    /// other's folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-store-" + Guid.NewGuid().ToString("N"));

    public FileStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Text_and_lines_round_trip_and_a_missing_file_reads_as_nothing()
    {
        string path = Path.Combine(folder, "MyStar.txt");
        // The three readers answer differently for a missing file: null for text and first line,
        // but an empty sequence for lines, which callers can loop over without a check.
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
        // The temporary sibling cannot be created: the name (250 of the 255 bytes a name may
        // have) leaves no room for the temporary one's suffix. Unlike a read-only folder,
        // this fails for root too.
        string path = Path.Combine(folder, new string('u', 245) + ".json");
        // Written with File directly, because FileStore cannot write under this name, as the next
        // assertion shows.
        File.WriteAllText(path, "{\"old\":1}");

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
        // Plays the part of a writer that died halfway. The read must still give the 6 of the
        // finished file, and the next write must get past the remains.
        File.WriteAllText(path + FileStore.TempSuffix, "half a fi");

        Assert.Equal("6", FileStore.ReadAllText(path));
        Assert.True(FileStore.WriteAllText(path, "7"));
        Assert.Equal("7", FileStore.ReadAllText(path));
    }

    [Fact]
    public void A_read_tells_a_missing_file_from_one_that_exists_but_cannot_be_read()
    {
        string path = Path.Combine(folder, "GameStar.txt");
        Assert.Equal(FileRead.Missing, FileStore.TryReadAllText(path, out _, out _));
        // A missing parent folder counts as a missing file, not as a read failure.
        Assert.Equal(FileRead.Missing, FileStore.TryReadAllText(Path.Combine(folder, "NoFolder", "a.txt"), out _, out _));

        File.WriteAllText(path, "500");
        // FileShare.None refuses further opens even from this process. The lock must be released
        // before the last read below can succeed.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // Another program holds it locked: that works for root as well.
            Assert.Equal(FileRead.Unreadable, FileStore.TryReadAllText(path, out string text, out string? error));
            // A failed read hands back an empty text, never null, so only the returned FileRead
            // and the error tell it from an empty file.
            Assert.Equal("", text);
            Assert.False(string.IsNullOrEmpty(error));
        }
        Assert.Equal(FileRead.Read, FileStore.TryReadAllText(path, out string read, out _));
        Assert.Equal("500", read);

        string taken = Path.Combine(folder, "MySkineData.txt");
        // A directory now has the file's name: something exists there, so the answer is Unreadable
        // and not Missing, and a write must fail without removing it.
        Directory.CreateDirectory(taken);
        Assert.Equal(FileRead.Unreadable, FileStore.TryReadAllText(taken, out _, out _));
        Assert.True(FileStore.IsTaken(taken));
        Assert.False(FileStore.WriteAllText(taken, "1", out string? reason));
        Assert.NotNull(reason);
        Assert.True(Directory.Exists(taken));
        // The failed write must also clear away its own temporary file.
        Assert.Empty(Directory.GetFiles(folder, "*" + FileStore.TempSuffix));
    }

    [Fact]
    public void Every_write_has_a_temporary_name_of_its_own_and_strays_of_a_file_can_be_removed()
    {
        string path = Path.Combine(folder, "GameStar.txt");
        // The temporary name every write used to share, and one a killed writer left.
        Directory.CreateDirectory(path + FileStore.TempSuffix);
        File.WriteAllText(path + ".4242-7" + FileStore.TempSuffix, "5");
        File.WriteAllText(Path.Combine(folder, "MyLifeJam.txt.4242-8" + FileStore.TempSuffix), "3");

        Assert.True(FileStore.WriteAllText(path, "1"));
        Assert.True(FileStore.WriteAllText(path, "2"));
        Assert.Equal("2", File.ReadAllText(path));

        // Only the 4242-7 file goes. The directory is not a stray file, and the 4242-8 one belongs
        // to another file.
        Assert.Equal(1, FileStore.RemoveStrayTemps(folder, "GameStar.txt"));
        // Neither of the two writes left a temporary file behind. Ordinal sorting makes the
        // comparison independent of the listing order and of the culture.
        Assert.Equal(
            ["GameStar.txt", "GameStar.txt.tmp", "MyLifeJam.txt.4242-8.tmp"],
            Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // A missing folder has nothing to remove and gives 0 instead of throwing.
        Assert.Equal(0, FileStore.RemoveStrayTemps(Path.Combine(folder, "Missing"), "GameStar.txt"));
    }

    [Fact]
    public void Folders_are_created_with_their_parents()
    {
        string nested = Path.Combine(folder, "UserData", "Deep");
        Assert.False(FileStore.DirectoryExists(nested));
        Assert.True(FileStore.CreateDirectory(nested));
        Assert.True(FileStore.DirectoryExists(nested));
        // Exists answers for files only, so a directory gives false here.
        Assert.False(FileStore.Exists(nested));
    }
}
