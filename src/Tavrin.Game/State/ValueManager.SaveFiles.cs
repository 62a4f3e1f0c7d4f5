using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The save-file operations of the record. Each text file holds one line; a file made at
/// first run holds its text alone, a later write the value and a line end. Damaged or
/// missing files never stop the game: they read as their first-run values, and a damaged
/// one is kept beside as ".bad". A file that exists but cannot be read is never written
/// over: its field keeps its value, the player is told once, and the file is written again
/// only after a later read of it succeeds, with this session's change folded into what it
/// holds (<see cref="PendingSaves"/>). Every file is held so while another running game
/// has the folder. A write that fails is told once; later writes keep trying.
/// </summary>
public sealed partial class ValueManager
{
    private readonly PendingSaves pendingSaves = new();
    private readonly SaveNotes saveNotes = new();
    private FolderLock? folderLock;
    private bool folderHeldElsewhere;
    private bool rewardStartedHere;
    private string? lastRewardJson;

    /// <summary>Whether the text files are kept where the game runs now.</summary>
    public static bool KeepsTextFiles => SaveStore.KeepsTextFiles(Application.platform);

    /// <summary>Files whose stored value this session has not been able to fold its changes into yet.</summary>
    public PendingSaves PendingSaves => pendingSaves;

    /// <summary>The troubles told so far.</summary>
    public SaveNotes SaveNotes => saveNotes;

    /// <summary>Whether another running game has the save folder (this one then writes nothing).</summary>
    public bool IsFolderHeldElsewhere => folderHeldElsewhere;

    /// <summary>
    /// Creates missing folders and files with their first-run texts, reads the wallet,
    /// then reads (or makes) the reward timer and checks it.
    /// </summary>
    public void ReadData()
    {
        if (KeepsTextFiles)
        {
            CreateMissingFiles();
            ReadInto(SaveFile.GameStar);
        }
        EnsureFolder(SaveFile.RewardFolder);
        ReadRewardData();
        CheckRewordTimeData();
    }

    public void ReadSkineData()
    {
        if (!KeepsTextFiles)
        {
            MySkines.Clear();
            return;
        }
        ReadInto(SaveFile.Skines);
    }

    public void ReadStageData() => ReadInto(SaveFile.BestStage);

    public void ReadLifeJamData() => ReadInto(SaveFile.LifeJam);

    /// <summary>The control mode: 0 touch, 1 joystick; any other number leaves the mode as it is.</summary>
    public void ReadJoystickData() => ReadInto(SaveFile.Joystick);

    public void ReadJoyOptionData() => ReadInto(SaveFile.FirstJoyOption);

    public void ReadUpgradeBoxSize() => ReadInto(SaveFile.UpgradeBoxSize);

    /// <summary>Stores the wallet (the caller passes it as decimal text).</summary>
    public void WriteData(string text) => WriteLine(SaveFile.GameStar, text);

    /// <summary>Stores the skin list: the values in order, single blanks between them.</summary>
    public void WriteSkineData() => WriteLine(SaveFile.Skines, string.Join(' ', MySkines));

    public void WriteStageData(string text) => WriteLine(SaveFile.BestStage, text);

    public void WriteLifeJamData(string text) => WriteLine(SaveFile.LifeJam, text);

    public void WriteJoystickData(string text) => WriteLine(SaveFile.Joystick, text);

    public void WriteJoyOptionData(string text) => WriteLine(SaveFile.FirstJoyOption, text);

    public void WriteUpgradeBoxSize(string text) => WriteLine(SaveFile.UpgradeBoxSize, text);

    /// <summary>Stores the reward timer as one line of JSON without blanks; unchanged records are not rewritten.</summary>
    public void SaveRewardData()
    {
        string json = JsonRecord.ToJson(m_RewardData, RewardJson.Default.RewordTimeData);
        if (json == lastRewardJson)
        {
            return;
        }
        lastRewardJson = json;
        if (pendingSaves.IsPending(SaveFile.RewardPath) || folderHeldElsewhere)
        {
            if (!MayWrite())
            {
                pendingSaves.Hold(SaveFile.RewardPath, "");
                return;
            }
            FileRead found = SaveStore.Read(SaveFile.RewardPath, out string stored, out _);
            if (found == FileRead.Unreadable)
            {
                return;
            }
            // A waiting period started here is newer than what is stored; otherwise what is stored stands.
            if (found == FileRead.Read && !rewardStartedHere && ParseReward(stored) is RewordTimeData kept)
            {
                m_RewardData = kept;
                lastRewardJson = stored;
                pendingSaves.Release(SaveFile.RewardPath);
                return;
            }
        }
        EnsureFolder(SaveFile.RewardFolder);
        if (Write(SaveFile.RewardPath, json))
        {
            pendingSaves.Release(SaveFile.RewardPath);
        }
    }

    /// <summary>Starts a waiting period of the given length from <paramref name="time"/>.</summary>
    public void RewordTimeDataSetting(DateTime time, int hours, int minutes)
    {
        RewordTimeData r = m_RewardData;
        r.m_PlusHour = hours;
        r.m_PlusMin = minutes;
        r.StartTime = time;
        r.m_StartYear = time.Year;
        r.m_StartMonth = time.Month;
        r.m_StartDay = time.Day;
        r.m_StartHour = time.Hour;
        r.m_StartMin = time.Minute;
        DateTime dest = time.AddHours(hours).AddMinutes(minutes);
        r.DestTime = dest;
        r.m_DestYear = dest.Year;
        r.m_DestMonth = dest.Month;
        r.m_DestDay = dest.Day;
        r.m_DestHour = dest.Hour;
        r.m_DestMin = dest.Minute;
        r.m_bCanGetReword = false;
        rewardStartedHere = true;
    }

    /// <summary>Starts the stored waiting period again from <paramref name="time"/>.</summary>
    public void ResetRewordTimeData(DateTime time) =>
        RewordTimeDataSetting(time, m_RewardData.m_PlusHour, m_RewardData.m_PlusMin);

    /// <summary>
    /// Counts the time left to the destination: its hours and minutes parts (whole days and
    /// seconds are not counted), never below 0; when both are 0 the reward is available.
    /// </summary>
    public void CheckRewordTimeData()
    {
        RewordTimeData r = m_RewardData;
        if (r.m_bCanGetReword)
        {
            return;
        }
        r.StartTime = Clock.Now;
        TimeSpan left = r.DestTime - r.StartTime;
        r.m_GoalHour = Math.Max(0, left.Hours);
        r.m_GoalMin = Math.Max(0, left.Minutes);
        if (r.m_GoalHour == 0 && r.m_GoalMin == 0)
        {
            r.m_bCanGetReword = true;
        }
    }

    private void ReadAllSaveFiles()
    {
        TakeFolder();
        ReadData();
        ReadSkineData();
        ReadStageData();
        ReadLifeJamData();
        // On a fresh installation this reads the "0" just written: touch control, although
        // making the first-run option file switched the joystick on a moment before.
        ReadJoystickData();
        ReadJoyOptionData();
        ReadUpgradeBoxSize();
        // Only a period the player starts from now on outdates what another game stores.
        rewardStartedHere = false;
    }

    /// <summary>Claims the save folder for this game, or learns that another running game has it.</summary>
    private void TakeFolder()
    {
        if (!SaveStore.HasFolder)
        {
            return;
        }
        folderLock = FolderLock.TryTake(Application.persistentDataPath, out folderHeldElsewhere);
        if (folderHeldElsewhere)
        {
            saveNotes.Say(SaveTrouble.SharedFolder, "",
                $"another Tavrin is using the save folder {Application.persistentDataPath}; this one saves nothing until that one closes.");
            return;
        }
        RemoveStrayTemps();
    }

    /// <summary>Whether this game may write the folder now; takes it over once the other game has closed.</summary>
    private bool MayWrite()
    {
        if (!folderHeldElsewhere)
        {
            return true;
        }
        folderLock = FolderLock.TryTake(Application.persistentDataPath, out folderHeldElsewhere);
        if (folderHeldElsewhere)
        {
            return false;
        }
        RemoveStrayTemps();
        return true;
    }

    // Writes that a kill cut short leave their temporary files; nobody else writes here now.
    private static void RemoveStrayTemps()
    {
        foreach (SaveFile file in SaveFile.All)
        {
            SaveStore.RemoveStrayTemps(file.Folder, file.Name);
        }
        SaveStore.RemoveStrayTemps(SaveFile.RewardFolder, SaveFile.RewardPath[(SaveFile.RewardFolder.Length + 1)..]);
    }

    protected override void OnApplicationQuit() => ReleaseFolder();

    protected override void OnDestroy() => ReleaseFolder();

    private void ReleaseFolder()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    private void CreateMissingFiles()
    {
        if (!MayWrite())
        {
            return;
        }
        string? folder = null;
        foreach (SaveFile file in SaveFile.All)
        {
            if (file.Folder != folder)
            {
                folder = file.Folder;
                EnsureFolder(folder);
            }
            if (!SaveStore.IsTaken(file.RelativePath))
            {
                WriteFirstRun(file);
            }
        }
    }

    private void WriteFirstRun(SaveFile file)
    {
        if (file == SaveFile.FirstJoyOption)
        {
            JoystickData = 1;
            IsJoystickOn = true;
        }
        EnsureFolder(file.Folder);
        Write(file.RelativePath, file.FirstRunText);
    }

    /// <summary>
    /// Reads the file into its field. A file that cannot be read leaves the field as it is
    /// (the first-run list for skins never read) and holds the file; a held file that reads
    /// again gets this session's change folded in and written back when this game may.
    /// </summary>
    private void ReadInto(SaveFile file)
    {
        if (!KeepsTextFiles)
        {
            return;
        }
        string? stored = StoredValue(file);
        if (stored == null)
        {
            if (file == SaveFile.Skines && MySkines.Count == 0)
            {
                Take(file, file.FirstRunText);
            }
            pendingSaves.Hold(file.RelativePath, FieldText(file));
            return;
        }
        if (!pendingSaves.TryGetBase(file.RelativePath, out string baseText))
        {
            Take(file, stored);
            if (folderHeldElsewhere)
            {
                pendingSaves.Hold(file.RelativePath, stored);
            }
            return;
        }
        string merged = PendingSaves.Merge(file.Merge, stored, baseText, FieldText(file));
        Take(file, merged);
        if (!MayWrite())
        {
            pendingSaves.Rebase(file.RelativePath, stored);
        }
        else if (merged == stored || Write(file.RelativePath, merged + Environment.NewLine))
        {
            pendingSaves.Release(file.RelativePath);
        }
        else
        {
            pendingSaves.Rebase(file.RelativePath, stored);
        }
    }

    /// <summary>
    /// The value line the file holds: the first-run text when it is missing (made anew
    /// unless another game has the folder), its damaged text when damaged (kept as ".bad"); "0" for a number
    /// file without a value; null when it exists but cannot be read.
    /// </summary>
    private string? StoredValue(SaveFile file)
    {
        switch (SaveStore.Read(file.RelativePath, out string content, out string? error))
        {
            case FileRead.Unreadable:
                SayUnreadable(file.RelativePath, error);
                return null;
            case FileRead.Missing:
                if (!pendingSaves.IsPending(file.RelativePath) && MayWrite())
                {
                    WriteFirstRun(file);
                }
                return file.FirstRunText;
        }
        string line = FirstLine(content);
        if (string.IsNullOrWhiteSpace(line))
        {
            if (string.IsNullOrWhiteSpace(content))
            {
                return file == SaveFile.Skines ? file.FirstRunText : "0";
            }
            // A blank line above a value: not what the game writes, so damaged.
        }
        else if (file == SaveFile.Skines ? TryParseSkines(line, null) : SaveStore.TryParseNumber(line, out _))
        {
            return line;
        }
        SaveStore.KeepDamaged(file.RelativePath);
        return file.DamagedText ?? file.FirstRunText;
    }

    /// <summary>Puts a value line (already checked) into the file's field.</summary>
    private void Take(SaveFile file, string line)
    {
        if (file == SaveFile.Skines)
        {
            MySkines.Clear();
            TryParseSkines(line, MySkines);
            // The skin screens index all thirteen skins; a short line owns none of the rest.
            while (MySkines.Count < SkinCount)
            {
                MySkines.Add(0);
            }
            return;
        }
        SaveStore.TryParseNumber(line, out int value);
        if (file == SaveFile.GameStar)
        {
            MyGameStar = value;
        }
        else if (file == SaveFile.BestStage)
        {
            MyBestStage = value;
        }
        else if (file == SaveFile.LifeJam)
        {
            MyLifeJam = value;
        }
        else if (file == SaveFile.Joystick)
        {
            JoystickData = value;
            if (value == 0)
            {
                IsJoystickOn = false;
            }
            else if (value == 1)
            {
                IsJoystickOn = true;
            }
        }
        else if (file == SaveFile.FirstJoyOption)
        {
            FirstJoyStickOption = value;
        }
        else
        {
            UpgradeBoxSize = value;
        }
    }

    /// <summary>The field of the file as the file would hold it.</summary>
    private string FieldText(SaveFile file)
    {
        if (file == SaveFile.Skines)
        {
            return string.Join(' ', MySkines);
        }
        int value = file == SaveFile.GameStar ? MyGameStar
            : file == SaveFile.BestStage ? MyBestStage
            : file == SaveFile.LifeJam ? MyLifeJam
            : file == SaveFile.Joystick ? JoystickData
            : file == SaveFile.FirstJoyOption ? FirstJoyStickOption
            : UpgradeBoxSize;
        return value.ToString(CultureInfo.InvariantCulture);
    }

    private static string FirstLine(string content)
    {
        int end = content.IndexOfAny(['\r', '\n']);
        return end < 0 ? content : content[..end];
    }

    private static bool TryParseSkines(string line, List<int>? into)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return false;
        }
        foreach (string piece in line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!SaveStore.TryParseNumber(piece, out int value))
            {
                return false;
            }
            into?.Add(value);
        }
        return true;
    }

    private void WriteLine(SaveFile file, string text)
    {
        if (!KeepsTextFiles)
        {
            return;
        }
        if (pendingSaves.IsPending(file.RelativePath))
        {
            // What the file holds was never read, or another game may have changed it: fold
            // this change into it (once it can be read) rather than write over it.
            if (file == SaveFile.Skines ? TryParseSkines(text, null) : SaveStore.TryParseNumber(text, out _))
            {
                Take(file, text);
            }
            ReadInto(file);
            return;
        }
        EnsureFolder(file.Folder);
        Write(file.RelativePath, text + Environment.NewLine);
    }

    private void EnsureFolder(string folder)
    {
        if (SaveStore.FolderExists(folder) || !MayWrite())
        {
            return;
        }
        if (!SaveStore.CreateFolder(folder, out string? error))
        {
            SayNotSaved(folder, error);
        }
    }

    /// <summary>Writes a whole file; a failure is told (once) and the old file stays as it was.</summary>
    private bool Write(string relativePath, string text)
    {
        if (!MayWrite())
        {
            return false;
        }
        if (SaveStore.Write(relativePath, text, out string? error))
        {
            return true;
        }
        SayNotSaved(relativePath, error);
        return false;
    }

    private void SayUnreadable(string relativePath, string? error) =>
        saveNotes.Say(SaveTrouble.Unreadable, relativePath,
            $"cannot read {SaveStore.PathOf(relativePath)} ({error}); it is kept as it is and not saved over until it can be read.");

    private void SayNotSaved(string relativePath, string? error) =>
        saveNotes.Say(SaveTrouble.NotSaved, relativePath, SaveStore.HasFolder
            ? $"cannot save {SaveStore.PathOf(relativePath)} ({error}); progress is kept in play and later saves keep trying."
            : $"cannot save: {error}; progress is kept in play only.");

    /// <summary>Reads the reward record; a file that cannot be read is held and a fresh record used meanwhile.</summary>
    private void ReadRewardData()
    {
        FileRead found = SaveStore.Read(SaveFile.RewardPath, out string json, out string? error);
        if (found == FileRead.Read && ParseReward(json) is RewordTimeData stored)
        {
            m_RewardData = stored;
            if (folderHeldElsewhere)
            {
                pendingSaves.Hold(SaveFile.RewardPath, json);
            }
            return;
        }
        m_RewardData = new RewordTimeData();
        RewordTimeDataSetting(Clock.Now, 0, 0);
        if (found == FileRead.Unreadable)
        {
            SayUnreadable(SaveFile.RewardPath, error);
            pendingSaves.Hold(SaveFile.RewardPath, "");
            return;
        }
        if (found == FileRead.Read)
        {
            SaveStore.KeepDamaged(SaveFile.RewardPath);
        }
        SaveRewardData();
    }

    /// <summary>The stored record, or null when it is not valid (it is then made anew as at first run).</summary>
    private static RewordTimeData? ParseReward(string text)
    {
        RewordTimeData? data = JsonRecord.FromJson(text, RewardJson.Default.RewordTimeData);
        if (data == null)
        {
            return null;
        }
        try
        {
            data.RebuildDestTime();
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
        return data;
    }
}
