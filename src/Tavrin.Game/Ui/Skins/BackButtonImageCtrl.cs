namespace Tavrin.Game;

/// <summary>The back button's icon: an arrow while a popup is open (it closes it), a cross on the bare screen.</summary>
public sealed class BackButtonImageCtrl : Behaviour
{
    public Image? ButtonImage;
    public Sprite? ArrowSprite;
    public Sprite? XSprite;
    public SkineChangeCtrl? scene;

    protected override void Update()
    {
        if (ButtonImage != null && scene != null)
        {
            ButtonImage.sprite = scene.IsPopupShown ? ArrowSprite : XSprite;
        }
    }
}
