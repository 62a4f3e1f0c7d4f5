/*
 * Build makes the player from its template first, because the later steps hang on it: the chime is
 * added to its object, the white fade sprite is stored in its PlayerControl, and the light box
 * button calls one of its methods. The camera is looked up by name, so a scene with its own camera
 * must create it before calling Build. The private helpers below assemble the canvas from small
 * elements, and the finished PlayerControl goes back to the scene, which may still wire more into
 * it.
 */
namespace Tavrin.Game;

/// <summary>
/// The player's objects of a stage scene: Tavrin (with its ten light boxes), the camera
/// that follows it, and the controls drawn over the view: the joystick, the light box
/// button and, where boxes cost, the low-budget glow at the screen's edges.
/// </summary>
public static class PlayerSceneParts
{
    public const string PlayerName = "Tavrin";
    public const string ControlsCanvasName = "PlayerControlsCanvas";
    public const string JoyStickName = "JoyStickUI";
    /// <summary>
    /// Half the view height in world units, so the view is 12.8 high; WorldSceneParts.ViewSize
    /// holds the same value for the stage camera, and the two should change together.
    /// </summary>
    public const float StageOrthographicSize = 6.4f;
    public const float EdgeThickness = 90f;
    public const string EdgeGlowName = "BoxReRoded";

    /// <param name="budgetGlow">False where light boxes are free (the pass map): a low budget is no alarm there.</param>
    public static PlayerControl Build(bool budgetGlow = true)
    {
        GameObject player = GameObject.Instantiate(Resources.Load(PlayerTemplates.PlayerPath)!);
        player.name = PlayerName;
        // The template must carry a PlayerControl; it is used without a null check from here on.
        PlayerControl control = player.GetComponent<PlayerControl>()!;

        GameObject camera = GameObject.Find(WorldSceneParts.CameraName) ?? MakeCamera();
        // Added only if missing, so a camera that already has its follower does not get a second
        // one.
        if (camera.GetComponent<CameraCtrl>() == null)
        {
            camera.AddComponent<CameraCtrl>();
        }
        control.WhiteSprite = MakeWhiteOver(camera);
        StarChimeCtrl.AddTo(player);

        BuildControls(control, budgetGlow);
        // Arrows and Z steer Tavrin; the interface takes them only while a panel that traps the focus is shown.
        GameHost.Current.Ui.Focus.worldTakesKeys = true;
        return control;
    }

    private static GameObject MakeCamera()
    {
        var camera = new GameObject(WorldSceneParts.CameraName) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, CameraCtrl.Depth);
        camera.AddComponent<Camera>().orthographicSize = StageOrthographicSize;
        return camera;
    }

    // The final white fade: the sprite holds its state and colour and draws nothing itself;
    // the cover draws it over the whole screen, past the play's frame.
    private static SpriteRenderer MakeWhiteOver(GameObject camera)
    {
        // Starts disabled and with alpha 0, so nothing is white at first. PlayerControl and the
        // cover share this one sprite, and as a child of the camera it goes when the camera goes.
        var white = new GameObject("WhiteSprite");
        white.transform.SetParent(camera.transform, false);
        SpriteRenderer sprite = white.AddComponent<SpriteRenderer>();
        sprite.color = new Color(1f, 1f, 1f, 0f);
        sprite.enabled = false;
        WhiteCoverCtrl.Build(sprite);
        return sprite;
    }

    private static void BuildControls(PlayerControl player, bool budgetGlow)
    {
        var canvasObject = new GameObject(ControlsCanvasName);
        canvasObject.AddComponent<Canvas>().sortingOrder = 5;

        // The glow is created before the controls and so comes ahead of them among the canvas's
        // children.
        if (budgetGlow)
        {
            BuildEdges(canvasObject.transform);
        }

        GameObject controls = Element(JoyStickName, canvasObject.transform, Vector2.Zero, new Vector2(720f, 1280f));
        controls.GetComponent<RectTransform>()!.Stretch();
        JoyStickOnOffCtrl placement = controls.AddComponent<JoyStickOnOffCtrl>();

        GameObject stick = Element("JoyStick", controls.transform, JoyStickOnOffCtrl.LeftJoyStickPos, new Vector2(240f, 240f));
        Picture(stick, "ui/joystick/ring", new Color(1f, 1f, 1f, 0.75f));
        // The unturned picture serves as Top, so Left is turned by 90 degrees and Right by -90. At
        // 88 from the centre, a 56 wide arrow ends at 88 + 28 = 116, just inside the ring's radius
        // of 120.
        GameObject top = Arrow(stick.transform, "Top", new Vector2(0f, 88f), 0f);
        GameObject left = Arrow(stick.transform, "Left", new Vector2(-88f, 0f), 90f);
        GameObject right = Arrow(stick.transform, "Right", new Vector2(88f, 0f), -90f);
        GameObject knob = Element("Stick", stick.transform, Vector2.Zero, new Vector2(104f, 104f));
        // The knob lies over the ring's centre; with its raycasts off, touches there go to the
        // ring, which holds the JoyStickCtrl.
        Picture(knob, "ui/joystick/knob", Color.white).raycastTarget = false;
        JoyStickCtrl joystick = stick.AddComponent<JoyStickCtrl>();
        joystick.Stick = knob.GetComponent<RectTransform>();
        joystick.TopDirectionImage = top;
        joystick.LeftDirectionImage = left;
        joystick.RightDirectionImage = right;
        joystick.ButtonImage = stick.GetComponent<Image>();

        GameObject button = Element("LightBoxButton", controls.transform, JoyStickOnOffCtrl.RightButtonPos, new Vector2(170f, 170f));
        Picture(button, "player/ui/lightbox_button", Color.white);
        // Bound to this very player, so a player created later needs its own controls.
        button.AddComponent<Button>().onClick.AddListener(player.CreatLightBoxAction);

        // The placement component receives both controls, whose starting positions came from its
        // own constants above.
        placement.JoyStickTransforms = [stick.GetComponent<RectTransform>()!];
        placement.LightBoxButtonTransforms = [button.GetComponent<RectTransform>()!];
    }

    private static void BuildEdges(Transform canvas)
    {
        var holder = new GameObject(EdgeGlowName);
        holder.transform.SetParent(canvas, false);
        holder.AddComponent<RectTransform>().Stretch();
        BoxReRodedCtrl glow = holder.AddComponent<BoxReRodedCtrl>();
        glow.Top = Edge(holder.transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        glow.Bottom = Edge(holder.transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        glow.Left = Edge(holder.transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        glow.Right = Edge(holder.transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// Makes one glow strip along a screen edge. The pivot lies on that edge, so the strip's
    /// thickness grows inwards.
    /// </summary>
    private static Image Edge(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var edge = new GameObject(name);
        edge.transform.SetParent(parent, false);
        RectTransform rect = edge.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        // Equal Y anchors mean a horizontal strip. Top, anchored (0,1) to (1,1), gets the size (0,
        // 90): the anchors give the full width and 0 adds nothing to it. Left, anchored (0,0) to
        // (0,1), gets (90, 0).
        bool across = anchorMin.Y == anchorMax.Y;
        rect.sizeDelta = across ? new Vector2(0f, EdgeThickness) : new Vector2(EdgeThickness, 0f);
        Image image = edge.AddComponent<Image>();
        // The first letter of the name picks the picture, for example "Top" gives
        // "player/ui/edge_glow_t", so renaming an edge changes the sprite it asks for.
        image.sprite = Sprite.Get("player/ui/edge_glow_" + char.ToLowerInvariant(name[0]));
        // Keeps the glow from taking touches meant for what lies beneath it.
        image.raycastTarget = false;
        return image;
    }

    private static GameObject Arrow(Transform parent, string name, Vector2 at, float angle)
    {
        GameObject arrow = Element(name, parent, at, new Vector2(56f, 56f));
        arrow.transform.localAngleZ = angle;
        Picture(arrow, "player/ui/joystick_arrow", Color.white).raycastTarget = false;
        return arrow;
    }

    /// <summary>
    /// Parents the object without keeping its world position, so the position and size given here
    /// count in the parent's space.
    /// </summary>
    private static GameObject Element(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
        return go;
    }

    private static Image Picture(GameObject go, string sprite, Color colour)
    {
        Image image = go.AddComponent<Image>();
        image.sprite = Sprite.Get(sprite);
        image.color = colour;
        return image;
    }
}
