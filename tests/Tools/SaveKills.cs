#:project ../../src/Tavrin.Game/Tavrin.Game.csproj

// Kills a game that saves without pause, 40 times at random moments, and checks after
// each kill that every save file is whole and that the next start leaves no temporary
// file behind. Run: dotnet run tests/Tools/SaveKills.cs [-- KILLS]
using System.Diagnostics;
using System.Globalization;
using Tavrin.Engine;
using Tavrin.Game;

if (args.Length == 2 && args[0] == "writer")
{
    return Writer(args[1]);
}
int kills = args.Length == 1 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 40;
string folder = Path.Combine(Path.GetTempPath(), "tavrin-kills-" + Guid.NewGuid().ToString("N"));
int tempsAfterKills = 0, damaged = 0, tempsAtNextStart = 0;
long lastWallet = -1;
Random random = new(12);
for (int kill = 1; kill <= kills; kill++)
{
    using Process writer = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["writer", folder])
    {
        RedirectStandardOutput = true,
        UseShellExecute = false,
    })!;
    string? ready = writer.StandardOutput.ReadLine();
    if (ready != "writing")
    {
        Console.Error.WriteLine($"writer did not start: {ready}");
        return 1;
    }
    Thread.Sleep(random.Next(20, 400));
    writer.Kill();
    writer.WaitForExit();

    tempsAfterKills += Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length;
    damaged += Damaged(folder);

    // The next start: a record on the folder, as the game makes it.
    GameHost host = new(new HostOptions { DataDirectory = folder, ErrorLog = Console.Error });
    ValueManager record = ValueManager.GetInstance();
    tempsAtNextStart += Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length;
    damaged += Directory.GetFiles(folder, "*.bad", SearchOption.AllDirectories).Length;
    if (record.MyGameStar < lastWallet)
    {
        Console.Error.WriteLine($"kill {kill}: the wallet went back from {lastWallet} to {record.MyGameStar}");
        damaged++;
    }
    lastWallet = record.MyGameStar;
    host.SendApplicationQuit();
}
Console.WriteLine($"{kills} kills during writes: {tempsAfterKills} temporary files left by the kills, "
    + $"{damaged} damaged or lost files, {tempsAtNextStart} temporary files after the next start; wallet at {lastWallet}.");
Directory.Delete(folder, recursive: true);
File.Delete(FolderLock.PathFor(folder));
return damaged == 0 && tempsAtNextStart == 0 ? 0 : 1;

// Every file must hold what a write left whole: a number, thirteen numbers, or the JSON record.
static int Damaged(string folder)
{
    int bad = 0;
    foreach (SaveFile file in SaveFile.All)
    {
        string text = File.ReadAllText(folder + file.RelativePath);
        string[] pieces = text.TrimEnd('\r', '\n').Split(' ');
        bool whole = file == SaveFile.Skines ? pieces.Length == 13 : pieces.Length == 1;
        foreach (string piece in pieces)
        {
            whole &= int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        }
        if (!whole)
        {
            Console.Error.WriteLine($"{file.RelativePath} is not whole: '{text}'");
            bad++;
        }
    }
    if (JsonRecord.FromJson(File.ReadAllText(folder + SaveFile.RewardPath), RewardJson.Default.RewordTimeData) == null)
    {
        Console.Error.WriteLine($"{SaveFile.RewardPath} is not whole");
        bad++;
    }
    return bad;
}

// Saves every file, over and over, as fast as the disk allows, until killed.
static int Writer(string folder)
{
    _ = new GameHost(new HostOptions { DataDirectory = folder, ErrorLog = Console.Error });
    ValueManager record = ValueManager.GetInstance();
    Console.WriteLine("writing");
    Console.Out.Flush();
    for (int n = 0; ; n++)
    {
        record.CollectStar();
        record.WriteData(record.MyGameStar.ToString(CultureInfo.InvariantCulture));
        record.MySkines[1 + (n % 12)] ^= 1;
        record.WriteSkineData();
        record.WriteLifeJamData((n % 7).ToString(CultureInfo.InvariantCulture));
        record.WriteStageData((6 + (n % 12)).ToString(CultureInfo.InvariantCulture));
        record.WriteJoystickData((n % 2).ToString(CultureInfo.InvariantCulture));
        record.WriteUpgradeBoxSize((n % 31).ToString(CultureInfo.InvariantCulture));
        record.m_RewardData.m_GoalMin = n % 60;
        record.SaveRewardData();
    }
}
