using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>The light boom's boxes stand where Tavrin was when it was pressed, off the grid if he was walking.</summary>
public sealed class ItemBoxJumpTests : IDisposable
{
    private readonly PlayerField field = new();

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(0.45f, 0f, true)]
    [InlineData(-0.3f, 0.2f, true)]
    [InlineData(0.83f, 0f, false)]
    public void An_item_light_box_lifts_tavrin_when_it_lies_in_his_cell(float dx, float dy, bool lifts)
    {
        PlayerControl player = field.Spawn(2, 1);
        field.Headless.Host.Build(() =>
        {
            GameObject box = GameObject.Instantiate(Resources.Load(PlayerTemplates.ItemLightBoxPath)!, PlayerField.At(2, 1) + new Vector3(dx, dy, 0f));
            Assert.True(box.CompareTag("ItemLightBox"));
        });
        field.Run(2);
        Assert.NotNull(player.ItemLightBoxTarget);

        Assert.Equal(lifts, field.RunUntil(() => player.IsJumping, 10));
        if (lifts)
        {
            Assert.True(field.RunUntil(() => player.IsIdle, 120));
            Assert.Equal(PlayerField.At(2, 2), player.transform.position);
        }
    }

    [Fact]
    public void A_light_boom_pressed_mid_walk_lifts_tavrin_once_the_walk_ends_on_the_box_in_his_cell()
    {
        PlayerControl player = field.Spawn(1, 1);
        ItemManager.GetInstance().IsLIGHTBOOM = true;
        PowerLightItemCtrl boom = null!;
        field.Headless.Host.Build(() => boom = PowerLightItemButtons.Build());
        // As on a stage: the arrows are Tavrin's, the item buttons are pressed by pointer or their keys.
        field.Headless.Host.Ui.Focus.worldTakesKeys = true;
        field.Run(1);

        field.Tap(KeyCode.RightArrow);
        Assert.True(field.RunUntil(() => player.transform.position.X > PlayerField.At(1, 1).X + 0.4f, 30));
        boom.LightBoomEffect();
        float columns = boom.LightBoomPoss[4].X / PlayerField.Cell;
        Assert.True(MathF.Abs(columns - MathF.Round(columns)) > 0.2f, "the boom was not pressed off the grid");

        Assert.True(field.RunUntil(() => player.IsJumping, 60), "the box in his cell did not lift Tavrin");
        Assert.True(field.RunUntil(() => player.IsIdle, 120));
        // Lifted onto the grid's cells (the boxes above lie in the cells he rises into, so they lift him on).
        Assert.Equal(PlayerField.At(2, 1).X, player.transform.position.X, 4);
        Assert.True(player.transform.position.Y >= PlayerField.At(2, 2).Y - 1e-3f);
        float rows = player.transform.position.Y / PlayerField.Cell;
        Assert.Equal(MathF.Round(rows), rows, 3);
    }
}
