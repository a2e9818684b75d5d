using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>
/// How a graphic, a renderer or a camera's pass is shaded beyond its colour: a shader name and named
/// values (a gradient's "_Progress", a colour, a texture). Plain data; the drawable or pass that uses it
/// reads it and turns it into what it hands the renderer.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public Material(string shader)
    {
        this.shader = shader;
    }

    public Material(Material source) : this(source.shader)
    {
        foreach (var pair in source.floats) floats[pair.Key] = pair.Value;
        foreach (var pair in source.colors) colors[pair.Key] = pair.Value;
        foreach (var pair in source.textures) textures[pair.Key] = pair.Value;
    }

    public string shader { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name) => colors.TryGetValue(name, out var value) ? value : Color.white;

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
}
