using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Screen = Tessera.Engine.Input.Screen;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Services.Effects;

/// <summary>
/// A lighting pass on a camera: a second camera draws the scene's lights into a texture of the screen's
/// size, and the camera's finished image is laid over the screen through the material that holds that
/// texture ("_LightTex"), lit where the lights are and dimmed where they are not. The texture is made
/// again only when the screen's size changes; the light camera keeps the camera's zoom.
/// </summary>
public sealed class LightingCamera : CameraPass
{
    public const string ShaderName = "Custom/LightCamera";
    public const string LightTextureProperty = "_LightTex";

    public Camera mainCamera = null!;
    public Camera lightCamera = null!;
    public Material _material = null!;
    public RenderTexture? _texture;
    public int _cacheWidth;
    public int _cacheHeight;
    private bool moved;

    /// <summary>Throws the previous light texture away and makes one of the screen's present size for the light camera.</summary>
    public void Regenerate()
    {
        _texture?.Release();
        _cacheWidth = Screen.width;
        _cacheHeight = Screen.height;
        _texture = new RenderTexture(Math.Max(1, _cacheWidth), Math.Max(1, _cacheHeight), 24) { name = "light" };
        lightCamera.targetTexture = _texture;
        _material.SetTexture(LightTextureProperty, _texture);
    }

    public void UpdateOrthographicSize() => lightCamera.orthographicSize = mainCamera.orthographicSize;

    /// <summary>The camera's image, then the light texture through the material: the image times the light.</summary>
    protected override void PopulatePass(IPassSink sink)
    {
        sink.AddImage(null, PassBlend.Replace, Color.white);
        sink.AddImage(_material.GetTexture(LightTextureProperty), PassBlend.Multiply, Color.white);
    }

    protected override void Awake()
    {
        _material = new Material(ShaderName);
        Regenerate();
    }

    protected override void Update()
    {
        moved = Screen.width != _cacheWidth || Screen.height != _cacheHeight || mainCamera.orthographicSize != lightCamera.orthographicSize;
        if (Screen.width != _cacheWidth || Screen.height != _cacheHeight) Regenerate();
        if (mainCamera.orthographicSize != lightCamera.orthographicSize) UpdateOrthographicSize();
    }

    protected override float drawRate => moved ? float.PositiveInfinity : 0f;

    protected override void OnDestroy() => _texture?.Release();
}
