using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The two items used in play, each by its button on the stage's interface (or a key on the
/// desktop: X for the power light, Space for the light boom). The power light swells Tavrin's
/// light once, and enemies that meet its area while it shows die. The light boom sets eight
/// item light boxes round Tavrin, at most once every 5.5 s, three times in all; the button's
/// picture shows the uses left.
/// </summary>
public sealed class PowerLightItemCtrl : Behaviour
{
    public const string LightBoomAnimation = "lightbox1";
    public const float LightBoomSeconds = 5.5f;
    public const float TouchRecountSeconds = 0.1f;
    public const int LightBoomBoxes = 8;
    public const KeyCode PowerLightKey = KeyCode.X;
    public const KeyCode LightBoomKey = KeyCode.Space;

    public static readonly Vector3 PowerLightTouchPos = new(-250f, -530f, 0f);
    public static readonly Vector3 LightBoomTouchPos = new(-120f, -530f, 0f);
    public static readonly Vector3 PowerLightJoystickPos = new(275f, 110f, 0f);
    public static readonly Vector3 LightBoomJoystickPos = new(275f, 270f, 0f);

    public bool isButtonDown;
    public GameObject? PowerLightCollider;
    public GameObject? PowerLightItemButton;
    public PointLight? PlayerLight;

    /// <summary>The light boom button's pictures by <see cref="ItemManager.LightBoomUseCount"/>: 0, 1, 2 for one, two, three uses left.</summary>
    public Sprite[] ButtonImages = [];
    public Image? LightBoomButtonImage;
    public GameObject? LightBoomItemButton;
    public Template[] LightBoomResources = [];
    public List<GameObject> m_LightBoomItems = [];
    public List<SkeletonAnimation> m_LightBoomAniSkeletons = [];
    public Vector3[] LightBoomPoss = [];
    public float ScaleFactor = PlayerControl.m_Movefactor;
    public bool isLightBoomButtonDown;
    public RectTransform? PowerLightRectTransform;
    public RectTransform? LightBoomRectTransform;

    public AudioSource? audioSource;
    public AudioClip? PowerLightClip;
    public AudioClip? LightBoomClip;

    /// <summary>The area's picture, faded with the swell.</summary>
    public SpriteRenderer? PowerLightPicture;

    protected override void Awake()
    {
        isButtonDown = false;
        isLightBoomButtonDown = false;
        PowerLightCollider?.SetActive(false);
        PowerLightItemButton?.SetActive(false);
        LightBoomItemButton?.SetActive(false);
        LightBoomPoss = new Vector3[LightBoomBoxes];
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        ItemManager items = ItemManager.GetInstance();
        if (items.IsPOWERLIGHT)
        {
            PowerLightItemButton?.SetActive(true);
        }
        LightBoomResources = Resources.LoadAll(ItemFolders.LightBoom);
        m_LightBoomItems.Clear();
        m_LightBoomAniSkeletons.Clear();
        if (LightBoomResources.Length > 0)
        {
            for (int i = 0; i < LightBoomBoxes; i++)
            {
                GameObject box = GameObject.Instantiate(LightBoomResources[0], Vector3.Zero);
                box.SetActive(false);
                m_LightBoomItems.Add(box);
                if (box.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is { } skeleton)
                {
                    m_LightBoomAniSkeletons.Add(skeleton);
                }
            }
        }
        ResetSetAnimation();
        if (items.IsLIGHTBOOM)
        {
            LightBoomItemButton?.SetActive(true);
            ShowUsesLeft(items.LightBoomUseCount);
        }
        bool joystick = ValueManager.GetInstance().IsJoystickOn;
        Place(PowerLightRectTransform, joystick ? PowerLightJoystickPos : PowerLightTouchPos);
        Place(LightBoomRectTransform, joystick ? LightBoomJoystickPos : LightBoomTouchPos);
    }

    // Keys for a desktop player; not under a pause or after death, and only for an item that shows.
    protected override void Update()
    {
        if (Time.timeScale <= 0f || ValueManager.GetInstance().IsUserDie)
        {
            return;
        }
        if (Input.GetKeyDown(PowerLightKey) && PowerLightItemButton is { activeSelf: true })
        {
            PowerLightEffect();
        }
        if (Input.GetKeyDown(LightBoomKey) && LightBoomItemButton is { activeSelf: true })
        {
            LightBoomEffect();
        }
    }

    /// <summary>The power light button: the power light, once.</summary>
    public void PowerLightEffect()
    {
        if (isButtonDown)
        {
            return;
        }
        isButtonDown = true;
        ValueManager.GetInstance().IsButtonDown = true;
        StartSequence("PowerLightItemAction", PowerLightItemAction());
    }

    /// <summary>The light boom button: eight item light boxes round Tavrin, unless a boom is running.</summary>
    public void LightBoomEffect()
    {
        if (isLightBoomButtonDown)
        {
            return;
        }
        isLightBoomButtonDown = true;
        ValueManager value = ValueManager.GetInstance();
        value.IsButtonDown = true;
        StartSequence("TouchRecount", TouchRecount());
        ItemManager items = ItemManager.GetInstance();
        items.LightBoomUseCount--;
        GetLightBoomPoss();
        for (int i = 0; i < m_LightBoomItems.Count && i < LightBoomPoss.Length; i++)
        {
            m_LightBoomItems[i].transform.position = LightBoomPoss[i];
            m_LightBoomItems[i].SetActive(true);
        }
        Play(LightBoomClip);
        StartSequence("LightBoomItemsActiveReset", LightBoomItemsActiveReset());
        if (items.LightBoomUseCount == -1)
        {
            LightBoomItemButton?.SetActive(false);
            items.LightBoomUseCount = ItemManager.StartLightBoomUses;
            items.IsItemBuys[(int)ITEMKIND.LIGHTBOOM] = false;
            items.IsLIGHTBOOM = false;
        }
        if (items.LightBoomUseCount >= 0)
        {
            ShowUsesLeft(items.LightBoomUseCount);
        }
    }

    /// <summary>The eight cells round Tavrin: the row above left to right, the two sides, the row below.</summary>
    public Vector3[] GetLightBoomPoss()
    {
        Vector3 p = ValueManager.GetInstance().playerPos;
        float c = ScaleFactor;
        LightBoomPoss[0] = new Vector3(p.X - c, p.Y + c, p.Z);
        LightBoomPoss[1] = new Vector3(p.X, p.Y + c, p.Z);
        LightBoomPoss[2] = new Vector3(p.X + c, p.Y + c, p.Z);
        LightBoomPoss[3] = new Vector3(p.X - c, p.Y, p.Z);
        LightBoomPoss[4] = new Vector3(p.X + c, p.Y, p.Z);
        LightBoomPoss[5] = new Vector3(p.X - c, p.Y - c, p.Z);
        LightBoomPoss[6] = new Vector3(p.X, p.Y - c, p.Z);
        LightBoomPoss[7] = new Vector3(p.X + c, p.Y - c, p.Z);
        return LightBoomPoss;
    }

    /// <summary>Every item light box ready to pop up again.</summary>
    public void ResetSetAnimation()
    {
        foreach (SkeletonAnimation skeleton in m_LightBoomAniSkeletons)
        {
            skeleton.state.SetAnimation(0, LightBoomAnimation, false).TimeScale = 1f;
        }
    }

    private IEnumerator PowerLightItemAction()
    {
        ValueManager value = ValueManager.GetInstance();
        if (PowerLightCollider != null)
        {
            PowerLightCollider.transform.position = value.playerPos;
            PowerLightCollider.SetActive(true);
        }
        Play(PowerLightClip);
        StartSequence("PowerLightPicture", FadeAreaWithLight());
        yield return LightSwell.Rise(PlayerLight, PlayerTemplates.LightIntensity);
        value.IsButtonDown = false;
        yield return LightSwell.Fall(PlayerLight, PlayerTemplates.LightIntensity);
        PowerLightCollider?.SetActive(false);
        PowerLightItemButton?.SetActive(false);
        ItemManager items = ItemManager.GetInstance();
        items.IsItemBuys[(int)ITEMKIND.POWERLIGHT] = false;
        items.IsPOWERLIGHT = false;
    }

    // The area shines as strongly as the light does, relative to its peak.
    private IEnumerator FadeAreaWithLight()
    {
        while (PowerLightCollider is { activeSelf: true } && PowerLightPicture != null && PlayerLight != null)
        {
            float strength = (PlayerLight.intensity - PlayerTemplates.LightIntensity) / ((LightSwell.PeakFactor - 1f) * PlayerTemplates.LightIntensity);
            Color colour = PowerLightPicture.color;
            colour.a = Math.Clamp(strength, 0f, 1f);
            PowerLightPicture.color = colour;
            yield return Wait.Seconds(LightSwell.StepSeconds);
        }
    }

    private IEnumerator TouchRecount()
    {
        yield return Wait.Seconds(TouchRecountSeconds);
        ValueManager.GetInstance().IsButtonDown = false;
    }

    private IEnumerator LightBoomItemsActiveReset()
    {
        yield return Wait.Seconds(LightBoomSeconds);
        ResetSetAnimation();
        isLightBoomButtonDown = false;
    }

    private void ShowUsesLeft(int count)
    {
        if (LightBoomButtonImage != null && count >= 0 && count < ButtonImages.Length)
        {
            LightBoomButtonImage.sprite = ButtonImages[count];
        }
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null && audioSource != null && ValueManager.GetInstance().IsEFFET)
        {
            audioSource.PlayOneShot(clip);
        }
    }

    private static void Place(RectTransform? rect, Vector3 at)
    {
        if (rect != null)
        {
            rect.anchoredPosition = new Vector2(at.X, at.Y);
        }
    }
}
