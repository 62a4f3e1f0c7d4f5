/*
 * Steps through the gallery's pages and moves its own transform, the camera's, down the page on
 * view. Pages must be filled before Start, which shows the first; afterwards Update turns keys and
 * drags into one vertical distance per frame. Show switches the page and returns to the top, and
 * Scroll keeps the movement within that page's Bottom.
 */
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>Pages and scrolling of the gallery: one page shown at a time, the camera moved down it.</summary>
internal sealed class GalleryCtrl : Behaviour
{
    private const float ScrollSpeed = 9f;
    private int current;
    private float held;

    public List<GalleryPage> Pages { get; } = [];

    public Text? Title { get; set; }

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            // Wraps from the last page to the first; the remainder needs at least one page.
            Show((current + 1) % Pages.Count);
        }
        else if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            Show((current + Pages.Count - 1) % Pages.Count);
        }
        float dy = 0f;
        bool up = Input.GetKey(KeyCode.UpArrow), down = Input.GetKey(KeyCode.DownArrow);
        held = up || down ? held + Time.unscaledDeltaTime : 0f;
        // Speeds up while a key stays down: 9 units a second at first, 27 after one second.
        float speed = ScrollSpeed * (1f + (held * 2f));
        if (up)
        {
            dy += speed * Time.unscaledDeltaTime;
        }
        if (down)
        {
            dy -= speed * Time.unscaledDeltaTime;
        }
        if (Input.GetKeyDown(KeyCode.Z))
        {
            dy -= GalleryScene.ViewHalfHeight * 1.6f;
        }
        if (Input.GetKeyDown(KeyCode.X))
        {
            dy += GalleryScene.ViewHalfHeight * 1.6f;
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            Touch t = Input.GetTouch(i);
            if (t.phase == TouchPhase.Moved && Screen.height > 0)
            {
                // Dragging up moves the page up, like a phone's list.
                dy += t.deltaPosition.Y * 2f * GalleryScene.ViewHalfHeight / Screen.height;
            }
        }
        if (dy != 0f)
        {
            Scroll(dy);
        }
    }

    private void Show(int index)
    {
        current = index;
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].Root.SetActive(i == index);
        }
        transform.position = new Vector3(0f, 0f, -10f);
        if (Title != null)
        {
            Title.text = $"{Pages[index].Title}  {index + 1}/{Pages.Count}";
        }
    }

    private void Scroll(float dy)
    {
        // Stops half a unit past the page's end: a Bottom of -20 gives -14.1, so the view ends at
        // -20.5. A short page gives 0 and cannot scroll; the Min also keeps Clamp's lower limit
        // from exceeding its upper one.
        float lowest = MathF.Min(0f, Pages[current].Bottom + GalleryScene.ViewHalfHeight - 0.5f);
        Vector3 p = transform.position;
        p.Y = Math.Clamp(p.Y + dy, lowest, 0f);
        transform.position = p;
    }
}
