using System.Text;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);
    private readonly HeadlessHost host = new(now: Now);

    public void Dispose() => host.Dispose();

    private string PathOf(string relative) => host.DataDirectory + relative;

    private byte[] Bytes(string relative) => File.ReadAllBytes(PathOf(relative));

    [Fact]
    public void A_fresh_installation_creates_every_file_with_its_first_run_bytes()
    {
        ValueManager record = ValueManager.GetInstance();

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
        Assert.Equal("0"u8.ToArray(), Bytes("/UserData/GameStar.txt"));
        Assert.Equal("1 0 0 0 0 0 0 0 0 0 0 0 0"u8.ToArray(), Bytes("/UserData/MySkineData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/InGameData/MyBestStageData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/InGameData/MyLifeJam.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/JoyAndAD/MyJoystickData.txt"));
        Assert.Equal("1"u8.ToArray(), Bytes("/FirstJoyOption/MyFirstData.txt"));
        Assert.Equal("0"u8.ToArray(), Bytes("/UpgradeBoxsize/MyUpgradeBoxSize.txt"));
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
}
