/*
 * Checks the pictures of each catalogued scene against the content loader, and the frame rate set
 * at launch per platform. The picture theory takes its scene names from a short-lived host, starts
 * each scene on the class's own host and looks up the sprite keys found there among those the
 * loader requests.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Scenes;

public sealed class SceneContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneContentTests()
    {
        GameSetup.Install(host.Host);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Every scene of the build list, read from the catalogue itself.</summary>
    public static TheoryData<string> Scenes
    {
        get
        {
            using HeadlessHost catalogue = new();
            SceneCatalog.RegisterAll(catalogue.Host.Scenes);
            TheoryData<string> names = [];
            for (int i = 0; i < catalogue.Host.Scenes.SceneCount; i++)
            {
                names.Add(catalogue.Host.Scenes.NameOf(i));
            }
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_a_scene_shows_is_drawn_by_the_content(string scene)
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        host.Host.Start(host.Host.Scenes.IndexOf(scene));
        host.Run(1);

        List<Image> images = [];
        List<SpriteRenderer> sprites = [];
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            // Inactive children are included, so panels hidden at the start are checked too.
            images.AddRange(root.GetComponentsInChildren<Image>(includeInactive: true));
            sprites.AddRange(root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        }
        // Assert.All passes on an empty list, so this line makes a scene without any Image fail.
        // Sprites may be absent.
        Assert.NotEmpty(images);
        Assert.All(images, i => Assert.True(i.sprite == null || drawn.Contains(i.sprite.key), i.sprite?.key));
        Assert.All(sprites, r => Assert.True(r.sprite == null || drawn.Contains(r.sprite.key), r.sprite?.key));
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, 60)]
    [InlineData(RuntimePlatform.Android, -1)]
    [InlineData(RuntimePlatform.LinuxEditor, -1)]
    public void The_frame_rate_is_raised_to_60_on_iOS_only(RuntimePlatform platform, int rate)
    {
        // The platform is fixed when a host is made, so this theory builds its own.
        using var device = new HeadlessHost(platform: platform);
        GameSetup.Install(device.Host);
        GameSetup.Launch(device.Host);
        device.Run(2);
        Assert.Equal(rate, Application.targetFrameRate);
    }
}
