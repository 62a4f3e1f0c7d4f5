using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The running arrow at a stage's start: its five images are hidden, then after 1 s and
/// another 0.25 s each is shown alone for 0.25 s, from the first to the last, and the last
/// is hidden again. It runs once.
/// </summary>
public sealed class UpSpriteCtrl : Behaviour
{
    public const float FirstWait = 1f;
    public const float StepWait = 0.25f;

    public List<GameObject> images = [];

    protected override void Start()
    {
        for (int i = 0; i < images.Count; i++)
        {
            images[i].SetActive(false);
        }
        StartSequence("UpAction", UpAction());
    }

    private IEnumerator UpAction()
    {
        yield return Wait.Seconds(FirstWait);
        yield return Wait.Seconds(StepWait);
        for (int i = 0; i < images.Count; i++)
        {
            if (i > 0)
            {
                images[i - 1].SetActive(false);
            }
            images[i].SetActive(true);
            yield return Wait.Seconds(StepWait);
        }
        if (images.Count > 0)
        {
            images[^1].SetActive(false);
        }
    }
}
