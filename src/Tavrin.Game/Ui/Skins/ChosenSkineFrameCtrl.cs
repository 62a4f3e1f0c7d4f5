namespace Tavrin.Game;

/// <summary>The gold frame round the chosen skin in the collection, moved there whenever the choice changes.</summary>
public sealed class ChosenSkineFrameCtrl : Behaviour
{
    public RectTransform? frame;
    public RectTransform[] cells = [];

    private int shown = -1;

    protected override void LateUpdate()
    {
        int chosen = ValueManager.GetInstance().PastChoiceSkineNum;
        if (frame == null || chosen == shown || chosen < 0 || chosen >= cells.Length)
        {
            return;
        }
        shown = chosen;
        frame.anchoredPosition = cells[chosen].anchoredPosition;
    }
}
