using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;

namespace Tessera.TestKit;

/// <summary>
/// One run of an executable beside the tests that writes its window as PNG after some frames (--window, --capture,
/// --frames), decoded; nothing runs where there is no display. The run has a temporary folder of its own.
/// </summary>
public sealed class WindowCapture : IDisposable
{
    /// <param name="arguments">The options before the capture's, given the run's folder (for a data folder, say).</param>
    public WindowCapture(string assemblyFile, Func<string, IEnumerable<string>> arguments, int width, int height, int frames = 30)
    {
        if (!Display.IsPresent) return;
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, "capture.png");
        (ExitCode, _, Error) = DotnetProcess.Run(assemblyFile,
            [.. arguments(Folder), "--window", $"{width}x{height}", "--capture", file, "--frames", $"{frames}"]);
        if (File.Exists(file)) Image = ImageDecoder.Decode(File.ReadAllBytes(file), "capture");
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tessera-capture-" + Guid.NewGuid().ToString("N"));

    public int ExitCode { get; } = -1;

    public string Error { get; } = "";

    /// <summary>The captured window, rows from the top; a 1 x 1 image when nothing was captured.</summary>
    public Texture2D Image { get; } = new(1, 1);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
