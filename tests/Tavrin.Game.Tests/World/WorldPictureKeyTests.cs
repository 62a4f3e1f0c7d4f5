/*
 * Builds the scene objects and the tile and backdrop templates for each stage in turn, then
 * collects the world picture keys on their sprite renderers that the content does not draw.
 * Gathering them in one list lets a single run report the gaps of every stage.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>Every picture the world's templates and scene objects name is one the content draws.</summary>
public sealed class WorldPictureKeyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldPictureKeyTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tiles_backdrop_and_scene_objects_of_every_stage_name_drawn_pictures()
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        List<string> missing = [];
        for (int stage = Stages.First; stage <= Stages.Last; stage++)
        {
            // The stage must be set before the build, so that pictures chosen by stage are those
            // of this round.
            ValueManager.GetInstance().CurStage = stage;
            host.Host.Build(() =>
            {
                WorldSceneParts.Build();
                WorldSceneParts.BuildAfterStageDriver();
                foreach (Template t in host.Host.Resources.All.Where(t => t.path.StartsWith("Tile/", StringComparison.Ordinal) || t.path.StartsWith("BG/", StringComparison.Ordinal)))
                {
                    GameObject.Instantiate(t);
                }
            });
            foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
            {
                foreach (SpriteRenderer r in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                {
                    // Renderers without a sprite are skipped, as are keys outside the world's own
                    // prefixes.
                    if (r.sprite is { } sprite && IsWorldKey(sprite.key) && !drawn.Contains(sprite.key))
                    {
                        missing.Add($"{root.name}: {sprite.key}");
                    }
                }
            }
        }
        Assert.Empty(missing.Distinct());
        // These keys are checked by name, whether or not a renderer above showed them.
        Assert.Contains(WorldArt.Stone(17, 12), drawn);
        Assert.All(Enumerable.Range(0, 16), skin => Assert.Contains(WorldArt.SkinLight(skin), drawn));
    }

    /// <summary>
    /// Ordinal comparison is case-sensitive: picture keys start in lower case, template paths with
    /// a capital.
    /// </summary>
    private static bool IsWorldKey(string key) => key.StartsWith("tile/", StringComparison.Ordinal) || key.StartsWith("bg/", StringComparison.Ordinal);
}
