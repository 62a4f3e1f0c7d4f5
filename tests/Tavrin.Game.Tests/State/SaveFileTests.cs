/*
 * Checks how save files are made, read and written through ValueManager, with the data folder and
 * the clock supplied by a HeadlessHost. A test leaves the folder empty or fills it with the Store
 * helpers, and only then calls ValueManager.GetInstance(), because that call loads the record and
 * makes missing files. The test then compares the record's values with the raw files on disk.
 * Seven text files hold one line each, and a damaged one is kept as a .bad copy; the reward record
 * is JSON and is made anew instead. xUnit builds a new instance for each test case, so each case
 * starts with its own host.
 */
using System.Text;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the dates in the expected JSON exact. It stands on a whole minute, the
    /// finest unit the reward record stores.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 9, 26, 0, DateTimeKind.Local);
    private readonly HeadlessHost host = new(now: Now);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Relative paths here start with a slash, so they are joined by plain concatenation;
    /// Path.Combine would take such a path as rooted and drop the data directory.
    /// </summary>
    private string PathOf(string relative) => host.DataDirectory + relative;

    private byte[] Bytes(string relative) => File.ReadAllBytes(PathOf(relative));

    [Fact]
    public void A_fresh_installation_creates_every_file_with_its_first_run_bytes()
    {
        ValueManager record = ValueManager.GetInstance();

        // Cutting the folder prefix, unifying the slashes and sorting by ordinal value makes the
        // list independent of the machine, its path separator and the order the file system
        // returns.
        string[] made = [.. Directory.GetFiles(host.DataDirectory, "*", SearchOption.AllDirectories)
            .Select(p => p[host.DataDirectory.Length..].Replace('\\', '/')).Order(StringComparer.Ordinal)];
        Assert.Equal(
            [
                "/Data/UserData.json",
                "/FirstJoyOption/MyFirstData.txt",
                "/InGameData/MyBestStageData.txt",
                "/InGameData/MyLifeJam.txt",
                "/JoyAndAD/MyJoystickData.txt",
                "/UpgradeBoxsize/MyUpgradeBoxSize.txt",
                "/UserData/GameStar.txt",
                "/UserData/MySkineData.txt",
            ],
            made);
        // Comparing bytes rather than text also proves that first-run files carry no byte order
        // mark and no line end, unlike files written later, which end with Environment.NewLine.
        Assert.Equal("0"u8.ToArray(), Bytes("/UserData/GameStar.txt"));
        Assert.Equal("1 0 0 0 0 0 0 0 0 0 0 0 0"u8.ToArray(), Bytes("/UserData/MySkineData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/InGameData/MyBestStageData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/InGameData/MyLifeJam.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/JoyAndAD/MyJoystickData.txt"));
        Assert.Equal("1"u8.ToArray(), Bytes("/FirstJoyOption/MyFirstData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/UpgradeBoxsize/MyUpgradeBoxSize.txt"));
        // Start and destination are both the host's current minute, so no waiting time is left.
        // The file still says false for m_bCanGetReword although the loaded record says true
        // below: the flag is worked out in memory after the file's text was made.
        Assert.Equal(
            Encoding.UTF8.GetBytes("{\"m_StartYear\":2026,\"m_StartMonth\":3,\"m_StartDay\":14,\"m_StartHour\":9,\"m_StartMin\":26,"
                + "\"m_DestYear\":2026,\"m_DestMonth\":3,\"m_DestDay\":14,\"m_DestHour\":9,\"m_DestMin\":26,"
                + "\"m_PlusHour\":0,\"m_PlusMin\":0,\"m_GoalHour\":0,\"m_GoalMin\":0,\"m_bCanGetReword\":false}"),
            Bytes("/Data/UserData.json"));

        Assert.Equal(0, record.MyGameStar);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], record.MySkines);
        Assert.Equal(0, record.UpgradeBoxSize);
        Assert.Equal(1, record.FirstJoyStickOption);
        Assert.Equal(0, record.JoystickData);
        Assert.False(record.IsJoystickOn);
        Assert.True(record.m_RewardData.m_bCanGetReword);
    }

    private void Store(string relative, string text) => SaveFolder.Store(host.DataDirectory, relative, text);

    /// <summary>
    /// Gives each text file a value that differs from its first-run value, except FirstJoyOption,
    /// which is 1 in both. The line ends, the blanks around 3 and the plus sign before 12 must all
    /// be accepted by the reader. The reward file is left out, so tests that need one store it
    /// themselves.
    /// </summary>
    private void StoreEveryTextFile()
    {
        Store("/UserData/GameStar.txt", "57\n");
        Store("/UserData/MySkineData.txt", "1 1 0 0 0 0 0 0 0 0 0 0 1\n");
        Store("/InGameData/MyBestStageData.txt", "9\n");
        Store("/InGameData/MyLifeJam.txt", " 3 \n");
        Store("/JoyAndAD/MyJoystickData.txt", "1\n");
        Store("/FirstJoyOption/MyFirstData.txt", "1");
        Store("/UpgradeBoxsize/MyUpgradeBoxSize.txt", "+12\n");
    }

    /// <summary>
    /// Only whole minutes of the destination are stored, so any seconds are cut off. The goal of 1
    /// hour 0 minutes and the false flag are stale values that match no expected result as a set,
    /// so a passing test shows that they were recalculated on load.
    /// </summary>
    private static string RewardJson(DateTime dest) =>
        "{\"m_StartYear\":2026,\"m_StartMonth\":3,\"m_StartDay\":14,\"m_StartHour\":8,\"m_StartMin\":0,"
        + $"\"m_DestYear\":{dest.Year},\"m_DestMonth\":{dest.Month},\"m_DestDay\":{dest.Day},\"m_DestHour\":{dest.Hour},\"m_DestMin\":{dest.Minute},"
        + "\"m_PlusHour\":3,\"m_PlusMin\":0,\"m_GoalHour\":1,\"m_GoalMin\":0,\"m_bCanGetReword\":false}";

    [Fact]
    public void An_installation_without_the_reward_file_makes_only_that_file_and_reads_the_rest()
    {
        StoreEveryTextFile();
        // This runs before the reward file exists, so SaveFile.All must list text files only; a
        // missing path would make ReadAllText throw.
        string[] before = [.. SaveFile.All.Select(f => File.ReadAllText(PathOf(f.RelativePath)))];

        ValueManager record = ValueManager.GetInstance();

        Assert.Equal(before, SaveFile.All.Select(f => File.ReadAllText(PathOf(f.RelativePath))));
        Assert.True(File.Exists(PathOf("/Data/UserData.json")));
        Assert.Equal((57, 9, 3, 12), (record.MyGameStar, record.MyBestStage, record.MyLifeJam, record.UpgradeBoxSize));
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], record.MySkines);
        Assert.Equal(1, record.JoystickData);
        Assert.True(record.IsJoystickOn);
        // Padded or signed numbers such as " 3 " and "+12" count as sound, so no copy is set
        // aside.
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.bad", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The remaining time is judged by its hours and minutes parts, not by its total. With 24 hours
    /// and 30 seconds ahead, the seconds are lost in the file and exactly one day remains, whose
    /// parts are 0 and 0, so the reward is available. With 2 hours 5 minutes the parts are 2 and 5,
    /// so it is not. A destination 90 minutes in the past gives 0 and 0 rather than negative parts.
    /// </summary>
    [Theory]
    [InlineData(24 * 60 * 60 + 30, 0, 0, true)]
    [InlineData(2 * 60 * 60 + 5 * 60, 2, 5, false)]
    [InlineData(-90 * 60, 0, 0, true)]
    public void A_stored_reward_checks_the_hours_and_minutes_parts_left(int secondsAhead, int hours, int minutes, bool available)
    {
        StoreEveryTextFile();
        Store("/Data/UserData.json", RewardJson(Now.AddSeconds(secondsAhead)));

        RewordTimeData reward = ValueManager.GetInstance().m_RewardData;

        Assert.Equal((hours, minutes, available), (reward.m_GoalHour, reward.m_GoalMin, reward.m_bCanGetReword));
        // The stored m_PlusHour passes through the check unchanged; only the goal and the flag are
        // recalculated.
        Assert.Equal(3, reward.m_PlusHour);
    }

    [Fact]
    public void The_skin_line_is_written_with_single_blanks_and_a_line_end()
    {
        ValueManager record = ValueManager.GetInstance();
        // Three entries are fewer than the usual thirteen, which shows that writing takes the
        // array as it is and pads nothing.
        record.MySkines = [1, 0, 1];
        record.WriteSkineData();
        Assert.Equal("1 0 1" + Environment.NewLine, File.ReadAllText(PathOf("/UserData/MySkineData.txt")));

        record.WriteData("42");
        Assert.Equal(Encoding.UTF8.GetBytes("42" + Environment.NewLine), Bytes("/UserData/GameStar.txt"));
        // No temporary file may stay behind once a write has finished.
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_short_skin_line_is_padded_with_zeros_but_not_rewritten()
    {
        StoreEveryTextFile();
        Store("/UserData/MySkineData.txt", "1 0 1\n");

        ValueManager record = ValueManager.GetInstance();

        // The three stored values keep their places and ten zeros follow, making thirteen in
        // memory, while the file keeps its short line.
        Assert.Equal([1, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], record.MySkines);
        Assert.Equal("1 0 1\n", File.ReadAllText(PathOf("/UserData/MySkineData.txt")));
    }

    /// <summary>
    /// Each case is damaged in another way: letters, one bad entry in a list, a number above the
    /// int range, a fraction, or a first line that is empty while a later one holds text. The last
    /// kind shows that a value is expected on the first line and is not searched for further down.
    /// </summary>
    [Theory]
    [InlineData("/UserData/GameStar.txt", "lots")]
    [InlineData("/UserData/MySkineData.txt", "1 0 x 0")]
    [InlineData("/InGameData/MyLifeJam.txt", "99999999999")]
    [InlineData("/FirstJoyOption/MyFirstData.txt", "\u00ff\u00fe")]
    [InlineData("/UpgradeBoxsize/MyUpgradeBoxSize.txt", "3.5")]
    [InlineData("/UserData/GameStar.txt", "\n500")]
    [InlineData("/InGameData/MyLifeJam.txt", " \r\n3\n")]
    [InlineData("/UserData/MySkineData.txt", "\n1 1 1")]
    public void A_damaged_line_reads_as_its_first_run_value_and_is_kept_beside_until_replaced(string relative, string damaged)
    {
        StoreEveryTextFile();
        Store(relative, damaged);

        ValueManager record = ValueManager.GetInstance();

        Assert.Equal(damaged, File.ReadAllText(PathOf(relative + ".bad")));
        // Only the damaged file falls back to its first-run value; the others must still give what
        // StoreEveryTextFile put there, hence the choice by file name.
        Assert.Equal(relative.Contains("GameStar") ? 0 : 57, record.MyGameStar);
        // The first skin is 1 both in the stored line and at first run, so this holds for every
        // case; the whole row is compared only when the skin file is intact.
        Assert.Equal(1, record.MySkines[0]);
        if (!relative.Contains("MySkine"))
        {
            Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], record.MySkines);
        }
        Assert.Equal(relative.Contains("LifeJam") ? 0 : 3, record.MyLifeJam);
        Assert.Equal(relative.Contains("Upgrade") ? 0 : 12, record.UpgradeBoxSize);
        Assert.Equal(1, record.FirstJoyStickOption);

        // Writing new values over the save files must leave the .bad copy as it was, so the
        // damaged text outlives the file it came from.
        record.WriteLifeJamData("4");
        record.WriteUpgradeBoxSize("4");
        record.WriteData("4");
        record.WriteSkineData();
        Assert.Equal(damaged, File.ReadAllText(PathOf(relative + ".bad")));
    }

    /// <summary>
    /// Blank lines alone mean that no value is stored, which is different from blank lines followed
    /// by text: the result is 0 and no .bad copy is made.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("  \r\n\n")]
    public void A_file_without_a_value_reads_as_0_and_is_not_damaged(string blank)
    {
        StoreEveryTextFile();
        Store("/UserData/GameStar.txt", blank);

        ValueManager record = ValueManager.GetInstance();

        Assert.Equal(0, record.MyGameStar);
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.bad", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_damaged_file_is_kept_beside_byte_for_byte_even_when_it_is_not_text()
    {
        StoreEveryTextFile();
        // These bytes are not valid UTF-8, so a copy made by decoding and encoding text would
        // differ from them. Only a copy of the raw bytes passes.
        byte[] damaged = [0xFF, 0xFE, 0x00, 0x80, 0x31];
        File.WriteAllBytes(PathOf("/InGameData/MyLifeJam.txt"), damaged);

        ValueManager record = ValueManager.GetInstance();

        Assert.Equal(0, record.MyLifeJam);
        Assert.Equal(damaged, Bytes("/InGameData/MyLifeJam.txt.bad"));
    }

    [Fact]
    public void A_file_missing_from_an_existing_folder_is_made_with_its_first_run_text()
    {
        StoreEveryTextFile();
        // The folders and their other files stay, so creation has to be decided for each file and
        // not by whether its folder exists. The best stage of 9 shows that a neighbour in the same
        // folder is untouched.
        File.Delete(PathOf("/InGameData/MyLifeJam.txt"));
        File.Delete(PathOf("/UserData/MySkineData.txt"));

        ValueManager record = ValueManager.GetInstance();

        Assert.Equal("0"u8.ToArray(), Bytes("/InGameData/MyLifeJam.txt"));
        Assert.Equal("1 0 0 0 0 0 0 0 0 0 0 0 0"u8.ToArray(), Bytes("/UserData/MySkineData.txt"));
        Assert.Equal(0, record.MyLifeJam);
        Assert.Equal(9, record.MyBestStage);
    }

    /// <summary>
    /// Parsing alone is not enough for a record to be valid: month 13 is well-formed JSON but no
    /// date, and an empty object holds no date at all. Unlike a text file, the reward file is
    /// replaced during loading, with the host's clock as its new start.
    /// </summary>
    [Theory]
    [InlineData("{\"m_StartYear\":20")]
    [InlineData("not json")]
    [InlineData("{\"m_DestMonth\":13,\"m_DestYear\":2026,\"m_DestDay\":1}")]
    [InlineData("{}")]
    public void A_reward_file_that_is_not_a_valid_record_is_made_anew_as_at_first_run(string damaged)
    {
        StoreEveryTextFile();
        Store("/Data/UserData.json", damaged);

        RewordTimeData reward = ValueManager.GetInstance().m_RewardData;

        Assert.True(reward.m_bCanGetReword);
        Assert.StartsWith("{\"m_StartYear\":2026,\"m_StartMonth\":3,\"m_StartDay\":14,\"m_StartHour\":9,\"m_StartMin\":26,",
            File.ReadAllText(PathOf("/Data/UserData.json")));
    }

    [Fact]
    public void A_platform_that_keeps_no_text_files_touches_none_but_keeps_the_reward_file()
    {
        // The newer host becomes the current one, so GetInstance() below loads from its folder and
        // not from that of the host field.
        using var elsewhere = new HeadlessHost(now: Now, platform: (RuntimePlatform)99);

        ValueManager record = ValueManager.GetInstance();
        record.WriteData("5");

        string[] made = Directory.GetFiles(elsewhere.DataDirectory, "*", SearchOption.AllDirectories);
        Assert.Equal([elsewhere.DataDirectory + "/Data/UserData.json"], made.Select(p => p.Replace('\\', '/')));
        Assert.Equal(0, record.MyGameStar);
        // With no text file to read, the skins stay an empty array instead of the thirteen
        // first-run entries, and WriteData above leaves nothing on disk.
        Assert.Empty(record.MySkines);
        Assert.True(record.m_RewardData.m_bCanGetReword);
    }

    /// <summary>
    /// The value 99 stands outside the listed platforms and shows that an unknown one is refused by
    /// default.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, true)]
    [InlineData(RuntimePlatform.WindowsEditor, true)]
    [InlineData(RuntimePlatform.OSXEditor, true)]
    [InlineData(RuntimePlatform.LinuxEditor, true)]
    [InlineData((RuntimePlatform)99, false)]
    public void Text_files_are_kept_on_the_phones_and_every_desktop(RuntimePlatform platform, bool keeps) =>
        Assert.Equal(keeps, SaveStore.KeepsTextFiles(platform));
}
