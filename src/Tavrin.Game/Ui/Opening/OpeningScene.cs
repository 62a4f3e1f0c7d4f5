/*
 * Builds the opening scene in code: a card and a falling star in the world, then a canvas with the
 * mountains and the title over them. The star's root carries the body, the collider and the
 * scripts, while its picture, trail and burst are separate children handed to FallingStarFlight
 * and TavrinExplo. Build finishes by adding ChangeStartScene, whose timer or skip loads the lobby.
 */
namespace Tavrin.Game;

/// <summary>
/// The scene the application opens on: the title card, a small star falling from the sky
/// and bursting on the mountains at its foot, then the lobby. The card is drawn in the
/// world, so that the star flies over it and behind the mountains in front.
/// </summary>
public static class OpeningScene
{
    public const string CardPicture = "ui/opening/card";
    public const string MountainsPicture = "ui/opening/mountains";
    public const string FallingStarPicture = "opening/falling_star";
    /// <summary>
    /// Half the height the camera sees, in world units, so the view runs from -6.4 to 6.4.
    /// </summary>
    public const float ViewSize = 6.4f;

    /// <summary>The mountains' ridge in the world, where the falling star bursts.</summary>
    public static readonly Vector3 RidgeCentre = new(0f, -4.55f, 0f);

    /// <summary>
    /// One unit above the view's top edge at 6.4, so the star enters from outside the picture.
    /// </summary>
    public static readonly Vector3 FallingStarStart = new(3.4f, 7.4f, 0f);

    public static void Build()
    {
        PersistentObjects.Build();
        Camera camera = UiBuilder.SceneCamera();
        camera.orthographicSize = ViewSize;

        var card = new GameObject("Card");
        SpriteRenderer cardPicture = card.AddComponent<SpriteRenderer>();
        cardPicture.sprite = Sprite.Get(CardPicture);
        // Fills a 9:16 view: the height is 2 * 6.4 = 12.8 and the width 12.8 * 9 / 16 = 7.2.
        cardPicture.size = new Vector2(ViewSize * 9f / 8f, ViewSize * 2f);
        cardPicture.sortingLayerName = SortingLayers.Background;

        BuildFallingStar();

        GameObject canvas = UiBuilder.Canvas("OpeningCanvas");
        // The top edge at 260 canvas units is -3.8 in the world (100 units to one), above the
        // ridge at -4.55, so the star is already behind the picture when it reaches the ridge.
        UiBuilder.Picture(canvas, "Mountains", MountainsPicture, new Vector2(360f, 130f), new Vector2(720f, 260f));
        UiBuilder.Label(canvas, "Title", "Tavrin", new Vector2(360f, 330f), new Vector2(640f, 160f), 112f, UiBuilder.Heading, FontRole.English);
        var opening = new GameObject("ChangeStartScene");
        opening.AddComponent<ChangeStartScene>();
    }

    private static void BuildFallingStar()
    {
        var mountain = new GameObject(TavrinExplo.MountainName);
        mountain.transform.position = RidgeCentre;
        // Wider than the 7.2 view, so the star meets the ridge wherever it comes down on screen.
        mountain.AddComponent<BoxCollider2D>().size = new Vector2(ViewSize * 2f, 0.3f);

        var star = new GameObject("TavrinExplo");
        star.transform.position = FallingStarStart;
        Rigidbody2D body = star.AddComponent<Rigidbody2D>();
        // Physics forces do not move a kinematic body, so the star's path has to come from script.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        star.AddComponent<CircleCollider2D>().radius = 0.2f;

        var look = new GameObject("Star");
        look.transform.SetParent(star.transform, false);
        SpriteRenderer picture = look.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(FallingStarPicture);
        picture.sortingLayerName = SortingLayers.Effect;
        PointLight glow = look.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 1.2f;
        glow.intensity = 0.7f;

        FallingStarFlight flight = star.AddComponent<FallingStarFlight>();
        flight.picture = look.transform;
        Vector2 back = -flight.velocity;

        var trail = new GameObject("FlowEffect");
        trail.transform.SetParent(star.transform, false);
        ParticleBurst sparks = trail.AddComponent<ParticleBurst>();
        sparks.loop = true;
        sparks.color = new Color(1f, 0.88f, 0.5f, 1f);
        sparks.count = 28;
        sparks.speed = 3.2f;
        sparks.lifetime = 0.35f;
        sparks.size = 0.14f;
        sparks.spreadAngle = 30f;
        // The angle in degrees opposite to the flight, read once here: a velocity of (-1, -1)
        // would give 45. A velocity changed later would leave the sparks pointing the old way.
        sparks.direction = MathF.Atan2(back.Y, back.X) * 180f / MathF.PI;

        var burst = new GameObject("ExploEffect");
        burst.transform.SetParent(star.transform, false);
        ParticleBurst boom = burst.AddComponent<ParticleBurst>();
        boom.color = new Color(1f, 0.86f, 0.45f, 1f);
        boom.count = 36;
        boom.speed = 2.6f;
        boom.lifetime = 1f;
        boom.size = 0.16f;
        boom.gravity = 1.5f;
        PointLight flash = burst.AddComponent<PointLight>();
        flash.color = new Color(1f, 0.9f, 0.6f, 1f);
        flash.range = 2.4f;
        flash.intensity = 1.2f;

        TavrinExplo explo = star.AddComponent<TavrinExplo>();
        explo.ExploEffect = burst;
        explo.FlowEffect = trail;
        explo.spriteRenderer = picture;
        explo.animator = flight;
    }
}
