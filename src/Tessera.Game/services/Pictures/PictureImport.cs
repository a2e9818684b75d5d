using Tessera.Engine.Core;
using Tessera.Engine.Logging;
using Tessera.Engine.Resources;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// Imports a list picture off the main thread: the text is normalised and tessellated on a worker, and the
/// picture reaches the main thread through <see cref="PictureHandOver"/>, one per frame.
/// </summary>
public static class PictureImport
{
    /// <summary>
    /// Reads the resource <paramref name="path"/> and imports it; <paramref name="arrived"/> runs on the main thread
    /// with the picture, or with null (after a line in the log) when the resource is missing or is no picture.
    /// </summary>
    public static void Start(string path, SvgRenderProfile profile, Action<SvgPicture?> arrived)
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Warning($"picture {path}: no such resource");
            MainThreadLater(() => arrived(null));
            return;
        }
        StartText(path, text, profile, arrived);
    }

    /// <summary>Imports <paramref name="text"/> (named <paramref name="name"/> in the log) as <see cref="Start"/> does.</summary>
    public static void StartText(string name, string text, SvgRenderProfile profile, Action<SvgPicture?> arrived)
    {
        var context = EngineContext.Current;
        var handOver = PictureHandOver.Reserve(context);
        context.Background.Run(() =>
        {
            var picture = Import(name, text, profile);
            handOver(() => arrived(picture));
        });
    }

    private static SvgPicture? Import(string name, string text, SvgRenderProfile profile)
    {
        try
        {
            return SvgImporter.Import(StringUtils.FormatXml(text), profile);
        }
        catch (SvgParseException e)
        {
            Log.Warning($"picture {name}: {e.Message}");
            return null;
        }
    }

    private static void MainThreadLater(Action action) => EngineContext.Current.RunOnMainThreadLater(action);
}
