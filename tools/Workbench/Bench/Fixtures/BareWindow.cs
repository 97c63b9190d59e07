using Xna = Microsoft.Xna.Framework;

namespace Undermaw.Workbench;

/// <summary>The baseline for starting: the library's window, which shows one empty frame and closes.</summary>
internal sealed class BareWindow : Xna.Game
{
    private readonly Action drawn;

    public BareWindow(Action drawn)
    {
        this.drawn = drawn;
        var (width, height) = Playthrough.DefaultWindowSize;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        GraphicsDevice.Clear(Xna.Color.Black);
        GraphicsDevice.Present();
        drawn();
        Exit();
    }
}
