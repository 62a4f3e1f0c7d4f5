namespace Tavrin.Game;

/// <summary>Shows, of its images (one per skin, in skin order), only the current skin's.</summary>
public sealed class LightCtrl : Behaviour
{
    public List<Image> image = [];

    protected override void Start()
    {
        for (int i = 0; i < image.Count; i++)
        {
            image[i].enabled = false;
        }
    }

    protected override void Update()
    {
        int current = ValueManager.GetInstance().CurrentSkineNum;
        for (int i = 0; i < image.Count; i++)
        {
            image[i].enabled = i == current;
        }
    }
}
