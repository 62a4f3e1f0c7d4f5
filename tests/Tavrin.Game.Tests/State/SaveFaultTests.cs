/*
 * Checks how ValueManager and PendingSaves carry a session over save files that cannot be read or
 * written. A typical test stores known files, breaks one, lets the record load and change, mends
 * the file, then looks at disk and record again. A value that failed to load is played from an
 * assumed default, and once the file reads, the session's change is merged into what is stored.
 * GetInstance answers for the current host, so tests with two hosts call MakeCurrent before acting
 * on the other one.
 */
using System.Text.RegularExpressions;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.State;

/// <summary>
/// Saves under faults of the disk. The faults work for root too (tests may run as root,
/// where permission bits stop nothing): a file locked by another holder, a folder standing
/// where a file should be, a data folder that is a file, a second game on the same folder.
/// </summary>
public sealed partial class SaveFaultTests : IDisposable
{
    /// <summary>
    /// Lies between the start at 8:00 and the end at 11:00 in RewardJson, so the stored waiting
    /// period is still running.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 9, 26, 0, DateTimeKind.Local);
    private readonly HeadlessHost host = new(now: Now);

    public void Dispose() => host.Dispose();

    public enum Fault
    {
        /// <summary>
        /// The file is there and whole, but opening it fails while the other handle lives.
        /// </summary>
        LockedByAnotherProgram,
        /// <summary>
        /// File.Exists answers false for a folder, so a loader relying on that alone would take the
        /// save for missing and start afresh.
        /// </summary>
        FolderInItsPlace,
    }

    /// <summary>
    /// Joined by plain concatenation because the relative names begin with a slash; Path.Combine
    /// would treat them as rooted and drop the data folder.
    /// </summary>
    private string PathOf(string relative) => host.DataDirectory + relative;

    private void Store(string relative, string text) => SaveFolder.Store(host.DataDirectory, relative, text);

    /// <summary>
    /// The wallet of 500, the second skin and the 3 life jams differ from what a record assumes
    /// when it cannot read, so a test can tell loaded values from assumed ones.
    /// </summary>
    private void StoreEveryTextFile()
    {
        Store("/UserData/GameStar.txt", "500\n");
        Store("/UserData/MySkineData.txt", "1 1 0 0 0 0 0 0 0 0 0 0 0\n");
        Store("/InGameData/MyBestStageData.txt", "9\n");
        Store("/InGameData/MyLifeJam.txt", "3\n");
        Store("/JoyAndAD/MyJoystickData.txt", "1\n");
        Store("/FirstJoyOption/MyFirstData.txt", "1");
        Store("/UpgradeBoxsize/MyUpgradeBoxSize.txt", "12\n");
        Store("/Data/UserData.json", RewardJson);
    }

    /// <summary>
    /// Tests compare the file with this text character by character, so any rewrite in another
    /// layout would show. The reward is not collectable here, while the assumed state says it is.
    /// </summary>
    private const string RewardJson =
        "{\"m_StartYear\":2026,\"m_StartMonth\":3,\"m_StartDay\":14,\"m_StartHour\":8,\"m_StartMin\":0,"
        + "\"m_DestYear\":2026,\"m_DestMonth\":3,\"m_DestDay\":14,\"m_DestHour\":11,\"m_DestMin\":0,"
        + "\"m_PlusHour\":3,\"m_PlusMin\":0,\"m_GoalHour\":1,\"m_GoalMin\":0,\"m_bCanGetReword\":false}";

    /// <summary>Makes the file unreadable; disposing the answer mends it, with its content as it was.</summary>
    private IDisposable Break(string relative, Fault fault)
    {
        string path = PathOf(relative);
        if (fault == Fault.LockedByAnotherProgram)
        {
            // The open handle is both the fault and the answer: FileShare.None refuses other opens
            // until it is disposed.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        string aside = path + ".aside";
        File.Move(path, aside);
        // With something inside, the folder cannot be removed by a non-recursive delete, so it
        // stays in the way until mended.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        return new Mend(() =>
        {
            // The folder must go first, since the file cannot move back while its name is taken.
            Directory.Delete(path, recursive: true);
            File.Move(aside, path);
        });
    }

    private sealed class Mend(Action mend) : IDisposable
    {
        public void Dispose() => mend();
    }

    /// <summary>
    /// Counts matches over the whole error log. The words are escaped because paths contain dots,
    /// which a pattern would match with any character.
    /// </summary>
    private int LinesSaying(string words) => Regex.Matches(host.Errors.ToString(), Regex.Escape(words)).Count;

    /// <summary>
    /// Runs one frame before looking, so that a note asked for during a load or save has had its
    /// turn to appear. Null means there is no note object or no text.
    /// </summary>
    private string? NoteShown()
    {
        host.Run(1);
        return NoteCtrl.Instance?.ShownText;
    }

    [Theory]
    [InlineData(Fault.LockedByAnotherProgram)]
    [InlineData(Fault.FolderInItsPlace)]
    public void A_wallet_that_cannot_be_read_is_never_written_over_and_this_sessions_stars_join_it_once_it_reads(Fault fault)
    {
        StoreEveryTextFile();
        IDisposable broken = Break("/UserData/GameStar.txt", fault);

        // The record reads its saves here, so the file has to be broken before this call.
        ValueManager record = ValueManager.GetInstance();
        record.CollectStar();
        record.WriteData("1");
        record.WriteData(record.MyGameStar.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The wallet began at an assumed 0, so one star makes 1. The other files load as usual,
        // and two failed saves after the failed load still give one message.
        Assert.Equal(1, record.MyGameStar);
        Assert.Equal(12, record.UpgradeBoxSize);
        Assert.Equal(1, LinesSaying("cannot read " + PathOf("/UserData/GameStar.txt")));
        Assert.Equal(LanguageManager.GetInstance().SaveReadFailText(), NoteShown());
        broken.Dispose();
        Assert.Equal("500\n", File.ReadAllText(PathOf("/UserData/GameStar.txt")));

        // The next save reads the file first: 500 stored, one star earned since, one more now.
        record.CollectStar();
        // The text passed in is the session's own count. The save adds the session's change to the
        // stored value, 500 + (2 - 0) = 502, and puts the sum back into the record.
        record.WriteData("2");

        Assert.Equal("502" + Environment.NewLine, File.ReadAllText(PathOf("/UserData/GameStar.txt")));
        Assert.Equal(502, record.MyGameStar);
        Assert.Equal(0, record.PendingSaves.Count);
        Assert.Equal(1, LinesSaying("cannot read"));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.bad", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_held_file_that_reads_again_at_its_own_read_keeps_the_change_made_meanwhile()
    {
        StoreEveryTextFile();
        IDisposable broken = Break("/InGameData/MyLifeJam.txt", Fault.FolderInItsPlace);
        ValueManager record = ValueManager.GetInstance();
        // The countdown uses a life jam the game never read: stored 3, assumed 0, now -1.
        record.MyLifeJam -= 1;
        record.WriteLifeJamData("-1");
        // A failed read must leave the session's -1 alone and not put the assumed 0 back.
        record.ReadLifeJamData();
        Assert.Equal(-1, record.MyLifeJam);

        broken.Dispose();
        record.ReadLifeJamData();

        // The change is added to what is stored: 3 + (-1 - 0) = 2. The read writes the result
        // itself, as no save is called after the mend.
        Assert.Equal(2, record.MyLifeJam);
        Assert.Equal("2" + Environment.NewLine, File.ReadAllText(PathOf("/InGameData/MyLifeJam.txt")));
    }

    [Fact]
    public void Skins_won_while_the_list_cannot_be_read_join_the_stored_ones()
    {
        StoreEveryTextFile();
        IDisposable broken = Break("/UserData/MySkineData.txt", Fault.LockedByAnotherProgram);
        ValueManager record = ValueManager.GetInstance();
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], record.MySkines);

        record.MySkines[5] = 1;
        record.WriteSkineData();
        broken.Dispose();
        // Mending alone changes nothing on disk; the lists are joined by the next save.
        Assert.Equal("1 1 0 0 0 0 0 0 0 0 0 0 0\n", File.ReadAllText(PathOf("/UserData/MySkineData.txt")));
        record.WriteSkineData();

        // A skin is owned if either list has it: 1 1 0 0 0 0 joined with 1 0 0 0 0 1 gives 1 1 0 0
        // 0 1.
        Assert.Equal([1, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0], record.MySkines);
        Assert.Equal("1 1 0 0 0 1 0 0 0 0 0 0 0" + Environment.NewLine, File.ReadAllText(PathOf("/UserData/MySkineData.txt")));
    }

    [Fact]
    public void A_reward_file_that_cannot_be_read_is_not_made_anew_and_stands_once_it_reads()
    {
        StoreEveryTextFile();
        IDisposable broken = Break("/Data/UserData.json", Fault.LockedByAnotherProgram);
        ValueManager record = ValueManager.GetInstance();
        // The assumed state lets the reward be collected, so writing it out would wipe the waiting
        // period the player has stored.
        Assert.True(record.m_RewardData.m_bCanGetReword);
        record.SaveRewardData();
        broken.Dispose();
        Assert.Equal(RewardJson, File.ReadAllText(PathOf("/Data/UserData.json")));

        // The player started no waiting period meanwhile: the stored one comes back.
        record.CheckRewordTimeData();
        record.m_RewardData.m_GoalMin = 59;
        record.SaveRewardData();

        // The stored reward comes back whole and is not mixed field by field: the 59 set above is
        // dropped and the file keeps its goal minute of 0.
        Assert.Equal(3, record.m_RewardData.m_PlusHour);
        Assert.False(record.m_RewardData.m_bCanGetReword);
        Assert.Equal(RewardJson, File.ReadAllText(PathOf("/Data/UserData.json")));
        Assert.Equal(1, LinesSaying("cannot read"));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_told_once_and_later_saves_keep_trying()
    {
        string notAFolder = Path.Combine(host.Root, "Tavrin");
        // A plain file in the folder's place makes creating anything below it fail, for root as
        // well.
        File.WriteAllText(notAFolder, "a file");
        using var elsewhere = new HeadlessHost(now: Now, dataDirectory: notAFolder);

        ValueManager record = ValueManager.GetInstance();
        record.WriteData("5");
        record.WriteStageData("7");

        Assert.Equal((0, 0), (record.MyGameStar, record.MyLifeJam));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], record.MySkines);
        Assert.True(record.m_RewardData.m_bCanGetReword);
        Assert.Equal("a file", File.ReadAllText(notAFolder));
        string errors = elsewhere.Errors.ToString();
        // Two failed saves give one message. Nothing is stored under this path, and a missing save
        // counts as a fresh start, not as a read error.
        Assert.Single(Regex.Matches(errors, "cannot save"));
        Assert.DoesNotContain("cannot read", errors, StringComparison.Ordinal);
        elsewhere.Run(1);
        Assert.Equal(LanguageManager.GetInstance().SaveWriteFailText(), NoteCtrl.Instance?.ShownText);

        File.Delete(notAFolder);
        // Once the obstacle is gone, the next save makes the data folder and its subfolder itself.
        // No stored value exists to merge with, so the text goes in as given.
        record.WriteData("6");
        Assert.Equal("6" + Environment.NewLine, File.ReadAllText(notAFolder + "/UserData/GameStar.txt"));
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written_anywhere_and_it_is_told_once()
    {
        using var homeless = new HeadlessHost(now: Now, dataDirectory: "");

        ValueManager record = ValueManager.GetInstance();
        record.WriteData("5");

        // The save names begin with a slash, so without a folder in front they would point at the
        // root of the disk; the second check covers the working directory.
        Assert.False(Directory.Exists("/UserData"));
        Assert.False(Directory.Exists("UserData"));
        Assert.Equal(0, record.MyGameStar);
        Assert.Single(Regex.Matches(homeless.Errors.ToString(), "no data folder"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_writes_nothing_and_folds_its_stars_in_once_the_first_closes()
    {
        StoreEveryTextFile();
        // The record that loads first takes the folder, so this call has to come before the second
        // host's.
        ValueManager first = ValueManager.GetInstance();
        using var second = new HeadlessHost(now: Now, dataDirectory: host.DataDirectory);
        ValueManager other = ValueManager.GetInstance();

        Assert.True(other.IsFolderHeldElsewhere);
        Assert.Single(Regex.Matches(second.Errors.ToString(), "another Tavrin is using the save folder"));
        second.Run(1);
        Assert.Equal(LanguageManager.GetInstance().SaveSharedText(), NoteCtrl.Instance?.ShownText);
        Assert.Equal(500, other.MyGameStar);

        // Both earn: the first saves at once, the second cannot yet.
        host.Host.MakeCurrent();
        first.MyGameStar = 600;
        first.WriteData("600");
        second.Host.MakeCurrent();
        // The second record loaded 500 and gains 10. With 600 on disk by now, it comes to 600 +
        // (510 - 500) = 610.
        other.MyGameStar = 510;
        other.WriteData("510");
        Assert.Equal("600" + Environment.NewLine, File.ReadAllText(PathOf("/UserData/GameStar.txt")));
        // Its save read the file all the same: what the first game added shows here too.
        Assert.Equal(610, other.MyGameStar);

        // Quitting gives the folder up, and the second game can then save without a restart: 610
        // and one more star make 611.
        host.Host.SendApplicationQuit();
        second.Host.MakeCurrent();
        other.CollectStar();
        other.WriteData(other.MyGameStar.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.False(other.IsFolderHeldElsewhere);
        Assert.Equal(611, other.MyGameStar);
        Assert.Equal("611" + Environment.NewLine, File.ReadAllText(PathOf("/UserData/GameStar.txt")));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
        // The lock's name is the data folder's path with a suffix, so it lies beside the folder
        // and the search inside finds none.
        Assert.Equal(host.DataDirectory + FolderLock.Suffix, FolderLock.PathFor(host.DataDirectory));
        Assert.DoesNotContain(Directory.GetFiles(host.DataDirectory, "*", SearchOption.AllDirectories), p => p.EndsWith(".lock", StringComparison.Ordinal));
    }

    [Fact]
    public void Temporary_files_a_killed_game_left_are_removed_at_the_next_start_but_not_under_a_running_game()
    {
        StoreEveryTextFile();
        using (var running = new HeadlessHost(now: Now, dataDirectory: host.DataDirectory))
        {
            // The class's own host is older but has not asked for its record yet, so the running
            // game takes the folder here. The leftovers are stored after this load, which
            // therefore cannot clear them.
            ValueManager.GetInstance();
            Store("/UserData/GameStar.txt.4242-1.tmp", "50");
            Store("/UserData/GameStar.txt.tmp", "5");
            Store("/Data/UserData.json.4242-2.tmp", "{\"m_Start");

            // A second game starting meanwhile may be looking at the first one's writes.
            host.Host.MakeCurrent();
            Assert.True(ValueManager.GetInstance().IsFolderHeldElsewhere);
            Assert.Equal(3, Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories).Length);
            // The folder must be free before the next host loads, because a record that finds it
            // held leaves the temporary files alone.
            running.Host.SendApplicationQuit();
        }

        using var next = new HeadlessHost(now: Now, dataDirectory: host.DataDirectory);
        ValueManager record = ValueManager.GetInstance();

        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.tmp", SearchOption.AllDirectories));
        // The wallet comes from the real file and not from the 50 or 5 in the leftovers.
        Assert.Equal(500, record.MyGameStar);
    }

    /// <summary>
    /// The budget is the base of 70 plus the level held to 0 to 30: -70 gives 70 + 0, 12 gives 82
    /// and 31 gives 70 + 30 = 100. The field and the file keep the number as stored.
    /// </summary>
    [Theory]
    [InlineData("-70", -70, 70)]
    [InlineData("2147483647", int.MaxValue, 100)]
    [InlineData("-2147483648", int.MinValue, 70)]
    [InlineData("31", 31, 100)]
    [InlineData("30", 30, 100)]
    [InlineData("12", 12, 82)]
    public void A_stored_upgrade_level_out_of_range_is_kept_but_plays_as_0_to_30(string stored, int kept, int budget)
    {
        StoreEveryTextFile();
        Store("/UpgradeBoxsize/MyUpgradeBoxSize.txt", stored);

        ValueManager record = ValueManager.GetInstance();
        record.SetUpNewRun();

        Assert.Equal(kept, record.UpgradeBoxSize);
        Assert.Equal(budget, record.boxSize);
        // 4690 is the price of level 29, the last one sold, so three levels cannot cost more than
        // three times that.
        Assert.InRange(record.GetUpgradePriceSum(3), 0, 3 * 4690);
        Assert.Equal(stored, File.ReadAllText(PathOf("/UpgradeBoxsize/MyUpgradeBoxSize.txt")));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.bad", SearchOption.AllDirectories));
    }

    /// <summary>
    /// One star on 2147483647 stays there, and a double star on 2147483646 stops one short of its
    /// full gain. Taking 5 from -2147483648 would wrap to a large positive number; it ends at the
    /// wallet's floor of 0.
    /// </summary>
    [Theory]
    [InlineData("2147483647", false, 0, 2147483647)]
    [InlineData("2147483646", true, 0, 2147483647)]
    [InlineData("2147483640", true, 0, 2147483642)]
    [InlineData("-2147483648", false, 5, 0)]
    public void Stars_added_to_or_taken_from_a_stored_wallet_stop_at_the_ends_instead_of_wrapping(string stored, bool doubled, int takeBack, int wallet)
    {
        StoreEveryTextFile();
        Store("/UserData/GameStar.txt", stored);
        ValueManager record = ValueManager.GetInstance();
        record.IsStarPlus = doubled;

        if (takeBack > 0)
        {
            record.InGameMyStar = takeBack;
            record.TakeBackStageStars();
        }
        else
        {
            record.CollectStar();
        }
        record.WriteData(record.MyGameStar.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(wallet, record.MyGameStar);
        Assert.Equal(wallet.ToString(System.Globalization.CultureInfo.InvariantCulture) + Environment.NewLine,
            File.ReadAllText(PathOf("/UserData/GameStar.txt")));
    }

    /// <summary>
    /// The result is stored + (current - assumed), held to the range of an int: 500 + (-60 + 70) =
    /// 510. In the third row -2147483000 - 5100 falls below the smallest int and stops there.
    /// </summary>
    [Theory]
    [InlineData("500", "-70", "-60", "510")]
    [InlineData("2147483000", "0", "5000", "2147483647")]
    [InlineData("-2147483000", "100", "-5000", "-2147483648")]
    [InlineData("7", "3", "3", "7")]
    public void A_counted_change_is_added_to_what_is_stored_without_wrapping(string stored, string assumed, string current, string merged) =>
        Assert.Equal(merged, PendingSaves.Merge(SaveMerge.Count, stored, assumed, current));

    /// <summary>
    /// With 6 assumed and 12 now, the session made a choice, so 12 replaces the stored 9. With 0
    /// assumed and still 0, nothing was chosen and the stored 1 stays.
    /// </summary>
    [Theory]
    [InlineData("1", "0", "0", "1")]
    [InlineData("9", "6", "12", "12")]
    public void A_chosen_value_is_the_sessions_only_when_it_changed_it(string stored, string assumed, string current, string merged) =>
        Assert.Equal(merged, PendingSaves.Merge(SaveMerge.Choice, stored, assumed, current));
}
