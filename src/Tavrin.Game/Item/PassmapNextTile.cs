namespace Tavrin.Game;

/// <summary>
/// The pass map's exit: it shows the next stage's number and, when Tavrin walks into it,
/// puts the pass map away and loads the next stage through the loading scene, once.
/// </summary>
public sealed class PassmapNextTile : Behaviour
{
    public SpriteRenderer? nextStageSprite_1;
    public SpriteRenderer? nextStageSprite_10;

    /// <summary>The digit pictures 0 to 9.</summary>
    public Sprite[] numbers = [];

    private bool isLeaving;

    protected override void Awake()
    {
        ValueManager value = ValueManager.GetInstance();
        value.IsPassStage = true;
        if (value.CurStage <= 13 && nextStageSprite_10 != null)
        {
            nextStageSprite_10.gameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        int curStage = ValueManager.GetInstance().CurStage;
        if (curStage is >= 6 and <= 13)
        {
            SetDigit(nextStageSprite_1, curStage - 4);
        }
        else if (curStage is >= 14 and <= 16)
        {
            SetDigit(nextStageSprite_1, curStage - 14);
            SetDigit(nextStageSprite_10, 1);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.Player || isLeaving)
        {
            return;
        }
        // One touch is one load: the contact can be reported again while the load waits.
        isLeaving = true;
        ValueManager value = ValueManager.GetInstance();
        PassTile.LeavePassMap(value, ItemManager.GetInstance());
        value.CurStage += 1;
        value.IsUserDie = false;
        value.isNeerUser = false;
        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
    }

    private void SetDigit(SpriteRenderer? place, int digit)
    {
        if (place != null && digit >= 0 && digit < numbers.Length)
        {
            place.sprite = numbers[digit];
        }
    }
}
