/*
 * Follows the falling star of the opening scene from launch until it meets the mountains, and
 * checks that contact with another collider leaves it falling. Both tests launch the game on a
 * headless host and read the star's isFlow flag, which is true while it falls and false once it
 * has burst.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class TavrinExploTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TavrinExploTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    private static TavrinExplo Star => GameObject.Find("TavrinExplo")!.GetComponent<TavrinExplo>()!;

    [Fact]
    public void The_opening_star_falls_onto_the_mountains_and_bursts_there_leaving_its_burst_in_place()
    {
        GameSetup.Launch(host.Host);
        TavrinExplo star = Star;
        Assert.False(star.ExploEffect!.activeSelf);

        // RunUntil gives up after 300 frames, so a star that misses fails here with a message.
        Assert.True(host.RunUntil(() => !star.isFlow, 300), "the star never met the mountains");

        GameObject burst = star.ExploEffect;
        Assert.True(burst.activeSelf);
        // Without a parent the burst no longer follows the star's transform.
        Assert.Null(burst.transform.parent);
        Assert.False(star.spriteRenderer!.enabled);
        Assert.False(star.animator!.enabled);
        Vector3 at = star.transform.position;
        Assert.InRange(at.Y, OpeningScene.RidgeCentre.Y - 0.5f, OpeningScene.RidgeCentre.Y + 0.5f);
        host.Run(30);
        Assert.Equal(at, star.transform.position);
        Assert.Equal(SceneNames.Opening, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Other_contacts_do_nothing()
    {
        GameSetup.Launch(host.Host);
        TavrinExplo star = Star;
        host.Host.Build(() =>
        {
            var cloud = new GameObject("Cloud");
            // Centred on the star's starting point, the 4 by 4 box overlaps it from the outset, so
            // ten frames are enough to show a reaction.
            cloud.transform.position = OpeningScene.FallingStarStart;
            cloud.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);
        });
        host.Run(10);

        Assert.True(star.isFlow && star.spriteRenderer!.enabled && star.animator!.enabled);
        Assert.False(star.ExploEffect!.activeSelf);
    }
}
