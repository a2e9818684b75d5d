using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tessera.BareWindow;

/// <summary>
/// The least a MonoGame game does before its first frame: a window of the game's default size, one sprite
/// batch and one texture, drawn once and shown. It says when that frame was shown, counted from the start
/// of the process as the game's log counts, and exits.
/// </summary>
internal sealed class OneSpriteGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private SpriteBatch? batch;
    private Texture2D? sprite;
    private bool shown;

    public OneSpriteGame()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = "One sprite";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, 64, 64);
        var pixels = new Color[64 * 64];
        Array.Fill(pixels, Color.Orange);
        sprite.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin();
        batch.Draw(sprite!, new Vector2(238, 448), Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (shown) return;
        shown = true;
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown {seconds:0.00} s after start"));
        Exit();
    }
}
