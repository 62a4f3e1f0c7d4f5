/*
 * Launches the game at a given stage on a headless host, runs two frames, and checks the floor
 * position, marker count and right wall against sizes worked out from the stage number.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

public sealed class InGameSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public InGameSceneTests() => GameSetup.Install(host.Host);

    public void Dispose()
    {
        // The launch stage is static and outlives the host, so it is cleared for the next test.
        LaunchSettings.Stage = null;
        host.Dispose();
    }

    [Theory]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(17)]
    public void A_stage_given_at_launch_is_the_stage_built_and_the_floor_is_laid_under_it(int stage)
    {
        LaunchSettings.Stage = stage;
        GameSetup.Launch(host.Host);
        host.Run(2);

        // Columns equal the stage number and rows are four times that, except on stage 17. Stage 6
        // gives 6 * (24 + 2) = 156 markers, stage 17 gives 6 * 98 = 588.
        int s = stage == 17 ? 6 : stage;
        int rows = stage == 17 ? 96 : 4 * s;
        ValueManager record = ValueManager.GetInstance();
        Transform floor = GameObject.Find(WorldNames.NoneTilesAndFloor)!.transform;
        Assert.Equal(record.floorPos, floor.position);
        int markers = Enumerable.Range(0, floor.childCount).Count(i => floor.GetChild(i).gameObject.CompareTag("NoneTile"));
        Assert.Equal(s * (rows + 2), markers);

        // Marker s sits on grid cell 0 once the floor is laid.
        Vector3 cell0 = floor.GetChild(1 + s).position;
        Assert.True(Vector3.Distance(new Vector3(-1.92f, -6.4f, 0f), cell0) < 1e-3f, $"cell 0 marker at {cell0}");
        Assert.Equal((s * 1.28f) - 1.92f, GameObject.Find(WorldNames.RightWall)!.transform.position.X, 1e-3f);
    }
}
