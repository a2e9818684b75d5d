using System.Globalization;
using System.Reflection;
using Tessera.ContentBuilder.Pictures.Art;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// The drawing of every catalogued subject: the public static method of the drawing classes named like
/// the key ("fish-stall" is <c>FishStall(Canvas)</c>).
/// </summary>
public static class SubjectArt
{
    private static readonly Dictionary<string, Action<Canvas>> Drawings = new[] { typeof(Tutorial), typeof(Harbour), typeof(Forest), typeof(Scenes) }
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(m => m.ReturnType == typeof(void) && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(Canvas))
        .ToDictionary(m => m.Name, m => m.CreateDelegate<Action<Canvas>>(), StringComparer.Ordinal);

    public static bool Has(string key) => Drawings.ContainsKey(MethodName(key));

    public static Action<Canvas> Of(string key) =>
        Drawings.TryGetValue(MethodName(key), out var draw) ? draw : throw new KeyNotFoundException($"no drawing for the subject '{key}'");

    /// <summary>The shadow and light colours facets are shaded towards, per chapter (the prologue shares chapter 1's).</summary>
    public static (Rgb Shadow, Rgb Light) Lighting(int chapter) => chapter switch
    {
        2 => (Rgb.Hex(Forest.Shadow), Rgb.Hex(Forest.Light)),
        _ => (Rgb.Hex(Harbour.Shadow), Rgb.Hex(Harbour.Light)),
    };

    private static string MethodName(string key) =>
        string.Concat(key.Split('-').Select(w => char.ToUpper(w[0], CultureInfo.InvariantCulture) + w[1..]));
}
