using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Fonts;

namespace Tessera.Engine.Desktop.Fonts;

/// <summary>
/// The glyph geometry of blocks of text, made once per request and kept while it is drawn: an
/// unchanged label costs nothing per frame, and text not drawn for a while lets its geometry go.
/// </summary>
internal sealed class TextGlyphs(GraphicsDevice device, FontLibrary fonts)
{
    /// <summary>About two seconds of frames: long enough for text that blinks or pages, short enough that tweened sizes do not pile up.</summary>
    private const int KeptFrames = 120;

    private readonly Dictionary<TextRequest, Entry> entries = [];
    private readonly List<TextRequest> stale = [];
    private int frame;

    public GeometryBuffer Get(in TextRequest request)
    {
        if (!entries.TryGetValue(request, out var entry))
        {
            var buffer = new GeometryBuffer(device);
            TextGeometry.Build(buffer, fonts, request);
            entries[request] = entry = new Entry(buffer);
        }
        entry.LastDrawn = frame;
        return entry.Buffer;
    }

    /// <summary>Ends a drawn frame; now and then drops the geometry of text no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeptFrames != 0) return;
        stale.Clear();
        foreach (var (request, entry) in entries)
        {
            if (frame - entry.LastDrawn > KeptFrames) stale.Add(request);
        }
        foreach (var request in stale) entries.Remove(request);
    }

    private sealed class Entry(GeometryBuffer buffer)
    {
        public GeometryBuffer Buffer { get; } = buffer;

        public int LastDrawn { get; set; }
    }
}
