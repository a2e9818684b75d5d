using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;

namespace Tessera.OwnPictures.Drawings;

/// <summary>A drawing's text read as what it paints.</summary>
public static class DrawingReader
{
    /// <exception cref="PictureImportException">the text is no drawing the importer reads</exception>
    public static SvgDrawing Read(string text)
    {
        if (text.Length > SvgDocument.MaxFileBytes)
            throw new PictureImportException(ImportProblem.FileTooLarge, $"the drawing is longer than {SvgDocument.MaxFileBytes / (1024 * 1024)} MB of text", SvgDocument.MaxFileBytes / (1024 * 1024));
        try
        {
            return SvgImporter.ReadDrawing(text);
        }
        catch (SvgParseException e)
        {
            throw new PictureImportException(ImportProblem.DamagedDrawing, $"the drawing cannot be read: {e.Message}");
        }
    }
}
