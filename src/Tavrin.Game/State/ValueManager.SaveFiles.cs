namespace Tavrin.Game;

/// <summary>
/// The save-file operations of the record. Each text file holds one line; a file made at
/// first run holds its text alone, a later write the value and a line end. Damaged or
/// missing files never stop the game: they read as their first-run values.
/// </summary>
public sealed partial class ValueManager
{
    private string? lastRewardJson;

    /// <summary>Whether the text files are kept where the game runs now.</summary>
    public static bool KeepsTextFiles => SaveStore.KeepsTextFiles(Application.platform);

    /// <summary>
    /// Creates missing folders and files with their first-run texts, reads the wallet,
    /// then reads (or makes) the reward timer and checks it.
    /// </summary>
    public void ReadData()
    {
        if (KeepsTextFiles)
        {
            CreateMissingFiles();
            if (TryReadNumber(SaveFile.GameStar, out int stars))
            {
                MyGameStar = stars;
            }
        }
        if (!SaveStore.FolderExists(SaveFile.RewardFolder))
        {
            SaveStore.CreateFolder(SaveFile.RewardFolder);
        }
        RewordTimeData? stored = SaveStore.FileExists(SaveFile.RewardPath) ? ReadRewardFile() : null;
        if (stored != null)
        {
            m_RewardData = stored;
        }
        else
        {
            m_RewardData = new RewordTimeData();
            RewordTimeDataSetting(Clock.Now, 0, 0);
            SaveRewardData();
        }
        CheckRewordTimeData();
    }

    public void ReadSkineData()
    {
        MySkines.Clear();
        if (!KeepsTextFiles)
        {
            return;
        }
        string? line = ReadLineOrCreate(SaveFile.Skines);
        if (!TryParseSkines(line, MySkines))
        {
            if (!string.IsNullOrEmpty(line))
            {
                SaveStore.KeepDamaged(SaveFile.Skines.RelativePath);
            }
            MySkines.Clear();
            TryParseSkines(SaveFile.Skines.FirstRunText, MySkines);
        }
        // The skin screens index all thirteen skins; a short line owns none of the rest.
        while (MySkines.Count < SkinCount)
        {
            MySkines.Add(0);
        }
    }

    public void ReadStageData()
    {
        if (TryReadNumber(SaveFile.BestStage, out int value))
        {
            MyBestStage = value;
        }
    }

    public void ReadLifeJamData()
    {
        if (TryReadNumber(SaveFile.LifeJam, out int value))
        {
            MyLifeJam = value;
        }
    }

    /// <summary>The control mode: 0 touch, 1 joystick; any other number leaves the mode as it is.</summary>
    public void ReadJoystickData()
    {
        if (!TryReadNumber(SaveFile.Joystick, out int value))
        {
            return;
        }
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

    public void ReadJoyOptionData()
    {
        if (TryReadNumber(SaveFile.FirstJoyOption, out int value))
        {
            FirstJoyStickOption = value;
        }
    }

    public void ReadUpgradeBoxSize()
    {
        if (TryReadNumber(SaveFile.UpgradeBoxSize, out int value))
        {
            UpgradeBoxSize = value;
        }
    }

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
        if (!SaveStore.FolderExists(SaveFile.RewardFolder))
        {
            SaveStore.CreateFolder(SaveFile.RewardFolder);
        }
        SaveStore.WriteAll(SaveFile.RewardPath, json);
        lastRewardJson = json;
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
    }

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
        ReadData();
        ReadSkineData();
        ReadStageData();
        ReadLifeJamData();
        // On a fresh installation this reads the "0" just written: touch control, although
        // making the first-run option file switched the joystick on a moment before.
        ReadJoystickData();
        ReadJoyOptionData();
        ReadUpgradeBoxSize();
    }

    private void CreateMissingFiles()
    {
        string? folder = null;
        foreach (SaveFile file in SaveFile.All)
        {
            if (file.Folder != folder)
            {
                folder = file.Folder;
                if (!SaveStore.FolderExists(folder))
                {
                    SaveStore.CreateFolder(folder);
                }
            }
            if (!SaveStore.FileExists(file.RelativePath))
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
        SaveStore.CreateFolder(file.Folder);
        SaveStore.WriteAll(file.RelativePath, file.FirstRunText);
    }

    /// <summary>False when the text files are not kept here (the field keeps its value).</summary>
    private bool TryReadNumber(SaveFile file, out int value)
    {
        value = 0;
        if (!KeepsTextFiles)
        {
            return false;
        }
        string? line = ReadLineOrCreate(file);
        if (line == null)
        {
            SaveStore.TryParseNumber(file.FirstRunText, out value);
        }
        else if (line.Length > 0 && !SaveStore.TryParseNumber(line, out value))
        {
            SaveStore.KeepDamaged(file.RelativePath);
            SaveStore.TryParseNumber(file.FirstRunText, out value);
        }
        return true;
    }

    /// <summary>The first line ("" for an empty file); null when the file had to be made anew.</summary>
    private string? ReadLineOrCreate(SaveFile file)
    {
        if (!SaveStore.FileExists(file.RelativePath))
        {
            WriteFirstRun(file);
            return null;
        }
        return SaveStore.ReadFirstLine(file.RelativePath);
    }

    private static bool TryParseSkines(string? line, List<int> into)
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
            into.Add(value);
        }
        return true;
    }

    private void WriteLine(SaveFile file, string text)
    {
        if (!KeepsTextFiles)
        {
            return;
        }
        if (!SaveStore.FolderExists(file.Folder))
        {
            SaveStore.CreateFolder(file.Folder);
        }
        SaveStore.WriteAll(file.RelativePath, text + Environment.NewLine);
    }

    /// <summary>The stored record, or null when it is not valid (it is then made anew as at first run).</summary>
    private static RewordTimeData? ReadRewardFile()
    {
        string? text = SaveStore.ReadAll(SaveFile.RewardPath);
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
