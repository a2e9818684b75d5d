using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>
/// How a graphic or renderer is shaded beyond its colour: a shader name the renderer knows and named
/// values (a gradient's "_Progress", a colour). Plain data; the renderer reads it.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string shader)
    {
        this.shader = shader;
    }

    public Material(Material source) : this(source.shader)
    {
        foreach (var pair in source.floats) floats[pair.Key] = pair.Value;
        foreach (var pair in source.colors) colors[pair.Key] = pair.Value;
    }

    public string shader { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name) => colors.TryGetValue(name, out var value) ? value : Color.white;
}
