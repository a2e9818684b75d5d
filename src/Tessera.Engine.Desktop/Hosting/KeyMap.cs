/*
 * Translates MonoGame keys through a table that static initialisation builds once and lookups only
 * read; a key without an entry gives Key.None.
 */
using Tessera.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>MonoGame's keys as the engine's keys: same-named keys map by name, the rest by hand.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<XnaKeys, Key> map = Build();

    public static Key Map(XnaKeys key) => map.TryGetValue(key, out var mapped) ? mapped : Key.None;

    private static Dictionary<XnaKeys, Key> Build()
    {
        var result = new Dictionary<XnaKeys, Key>();
        foreach (var key in Enum.GetValues<XnaKeys>())
        {
            // The shared name Back is refused as a match, because MonoGame's Back must become the
            // engine's Backspace, set below.
            if (Enum.TryParse<Key>(key.ToString(), out var mapped) && mapped is not (Key.None or Key.Back)) result[key] = mapped;
        }
        result[XnaKeys.Back] = Key.Backspace;
        result[XnaKeys.OemPlus] = Key.Plus;
        result[XnaKeys.Add] = Key.Plus;
        result[XnaKeys.OemMinus] = Key.Minus;
        result[XnaKeys.Subtract] = Key.Minus;
        // Needs consecutive digit values in both enums: NumPad0 + 7 becomes D0 + 7.
        for (var digit = 0; digit <= 9; digit++) result[XnaKeys.NumPad0 + digit] = Key.D0 + digit;
        return result;
    }
}
