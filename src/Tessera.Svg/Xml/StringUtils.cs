using System.Text;
using System.Xml;

namespace Tessera.Svg.Xml;

/// <summary>Text helpers for picture documents.</summary>
public static class StringUtils
{
    /// <summary>
    /// Deeper nesting than this is no picture the game draws (the importer stops there too). The writer walks the
    /// tree by recursion, and every level indents every line below it, so a deeper text is not rewritten.
    /// </summary>
    public const int MaxDepth = 256;

    /// <summary>The rewritten text may be this many times longer than the original, plus a little, before it is given up: each line's indent is bounded by the depth.</summary>
    private const int MostGrowth = 8;

    /// <summary>
    /// Rewrites an XML text one element per line, nested elements indented by two spaces, attributes in
    /// their order, no declaration. Loaders split pictures line by line, so every picture goes through this.
    /// A text that does not parse, nests deeper than <see cref="MaxDepth"/> or would grow many times over in
    /// indentation comes back unchanged.
    /// </summary>
    public static string FormatXml(string xml)
    {
        try
        {
            var readerSettings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
                IgnoreWhitespace = true,
            };
            if (DeeperThan(xml, readerSettings, MaxDepth)) return xml;
            var document = new XmlDocument { PreserveWhitespace = false, XmlResolver = null };
            using (var reader = XmlReader.Create(new StringReader(xml), readerSettings))
            {
                document.Load(reader);
            }

            var output = new BoundedStringWriter(xml.Length + xml.Length / 8, (long)xml.Length * MostGrowth + 4096);
            var writerSettings = new XmlWriterSettings
            {
                Indent = true,
                IndentChars = "  ",
                OmitXmlDeclaration = true,
                NewLineChars = Environment.NewLine,
                NewLineHandling = NewLineHandling.Replace,
                Encoding = new UTF8Encoding(false),
            };
            using (var writer = XmlWriter.Create(output, writerSettings))
            {
                foreach (XmlNode node in document.ChildNodes)
                {
                    if (node.NodeType is XmlNodeType.XmlDeclaration or XmlNodeType.DocumentType) continue;
                    node.WriteTo(writer);
                }
            }
            return output.ToString();
        }
        catch (Exception e) when (e is XmlException or BoundedStringWriter.FullException)
        {
            return xml;
        }
    }

    /// <summary>Whether elements nest deeper than <paramref name="depth"/>, read as a stream (no tree, no recursion).</summary>
    private static bool DeeperThan(string xml, XmlReaderSettings settings, int depth)
    {
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth > depth) return true;
        }
        return false;
    }

    /// <summary>A string writer that gives up once its text passes a length.</summary>
    private sealed class BoundedStringWriter(int capacity, long limit) : StringWriter(new StringBuilder(capacity), System.Globalization.CultureInfo.InvariantCulture)
    {
        public sealed class FullException : Exception;

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            Check(1);
            base.Write(value);
        }

        public override void Write(char[] buffer, int index, int count)
        {
            Check(count);
            base.Write(buffer, index, count);
        }

        public override void Write(string? value)
        {
            Check(value?.Length ?? 0);
            base.Write(value);
        }

        public override void Write(ReadOnlySpan<char> buffer)
        {
            Check(buffer.Length);
            base.Write(buffer);
        }

        private void Check(int more)
        {
            if (GetStringBuilder().Length + (long)more > limit) throw new FullException();
        }
    }
}
