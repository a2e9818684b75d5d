/*
 * Checks the translation from the framework's keys to the engine's, with chosen pairs and a sweep
 * over all framework keys.
 */
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tessera.Engine.Desktop.Tests.Hosting;

public class KeyMapTests
{
    /// <summary>
    /// Several keys may share a target, as D7 and NumPad7 do, and a key without a counterpart gives
    /// None.
    /// </summary>
    [Theory]
    [InlineData(XnaKeys.A, Key.A)]
    [InlineData(XnaKeys.Escape, Key.Escape)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.F11, Key.F11)]
    [InlineData(XnaKeys.Left, Key.Left)]
    [InlineData(XnaKeys.D7, Key.D7)]
    [InlineData(XnaKeys.NumPad7, Key.D7)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.OemPlus, Key.Plus)]
    [InlineData(XnaKeys.Subtract, Key.Minus)]
    [InlineData(XnaKeys.LeftAlt, Key.LeftAlt)]
    [InlineData(XnaKeys.Zoom, Key.None)]
    public void Keys_map_to_the_engines_keys(XnaKeys key, Key expected) => Assert.Equal(expected, KeyMap.Map(key));

    [Fact]
    public void No_key_of_the_keyboard_is_the_system_back_action()
    {
        // Backspace must therefore stay apart from Key.Back, although the framework names it Back.
        Assert.DoesNotContain(Enum.GetValues<XnaKeys>(), key => KeyMap.Map(key) == Key.Back);
    }
}
