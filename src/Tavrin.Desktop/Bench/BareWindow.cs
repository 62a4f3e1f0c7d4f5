using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// The yardstick for start-up: a MonoGame window of the game's size that draws one sprite
/// through SpriteBatch, puts it on the screen and quits. Nothing of the game is loaded.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private SpriteBatch? batch;
    private Texture2D? pixel;
    private bool drawn;

    public BareWindow()
    {
        DisplayMode screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        (int w, int h) = ViewportMath.DefaultWindow(screen.Width, screen.Height);
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = w, PreferredBackBufferHeight = h };
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData([Color.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin();
        batch.Draw(pixel!, new Rectangle(10, 10, 100, 100), Color.Gold);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!drawn)
        {
            drawn = true;
            StartupFigures.FramePresented();
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        pixel?.Dispose();
        batch?.Dispose();
    }
}
