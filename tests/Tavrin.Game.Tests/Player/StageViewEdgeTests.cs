using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>However far Tavrin walks along a wide stage, the view ends inside its walls.</summary>
public sealed class StageViewEdgeTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 3);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(16)]
    public void At_either_end_of_the_stage_the_view_shows_wall_and_never_the_void_beyond(int stage)
    {
        GameSetup.Install(host.Host);
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = stage;
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(5);
        // Tavrin stands still; the camera is led by where he is said to be.
        GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!.enabled = false;
        Camera camera = Camera.main!;
        const float halfWall = TileMap.c_TileScale / 2f;
        float leftWallOuter = GameObject.Find(WorldNames.LeftWall)!.transform.position.X - halfWall;
        float rightWallOuter = GameObject.Find(WorldNames.RightWall)!.transform.position.X + halfWall;
        float lastColumnEdge = value.rightWallStartPos.X + halfWall;

        value.playerPos = value.startPos + new Vector3(100f, 0f, 0f);
        host.Run(300);
        // The view is the part of the screen the camera draws in.
        float viewRight = camera.ScreenToWorldPoint(new Vector3(camera.rect.xMax * Screen.width, 0f, 0f)).X;
        Assert.InRange(viewRight, lastColumnEdge + 0.5f, rightWallOuter);

        value.playerPos = value.startPos - new Vector3(100f, 0f, 0f);
        host.Run(300);
        float viewLeft = camera.ScreenToWorldPoint(new Vector3(camera.rect.xMin * Screen.width, 0f, 0f)).X;
        Assert.InRange(viewLeft, leftWallOuter, value.startPos.X - halfWall - 0.5f);
    }
}
