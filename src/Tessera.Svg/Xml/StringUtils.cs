using System.Text;
using System.Xml;

namespace Tessera.Svg.Xml;

/// <summary>Text helpers for picture documents.</summary>
public static class StringUtils
{
    /// <summary>
    /// Rewrites an XML text one element per line, nested elements indented by two spaces, attributes in
    /// their order, no declaration. Loaders split pictures line by line, so every picture goes through this.
    /// A text that does not parse comes back unchanged.
    /// </summary>
    public static string FormatXml(string xml)
    {
        try
        {
            var document = new XmlDocument { PreserveWhitespace = false, XmlResolver = null };
            var readerSettings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
                IgnoreWhitespace = true,
            };
            using (var reader = XmlReader.Create(new StringReader(xml), readerSettings))
            {
                document.Load(reader);
            }

            var builder = new StringBuilder(xml.Length + xml.Length / 8);
            var writerSettings = new XmlWriterSettings
            {
                Indent = true,
                IndentChars = "  ",
                OmitXmlDeclaration = true,
                NewLineChars = Environment.NewLine,
                NewLineHandling = NewLineHandling.Replace,
                Encoding = new UTF8Encoding(false),
            };
            using (var writer = XmlWriter.Create(builder, writerSettings))
            {
                foreach (XmlNode node in document.ChildNodes)
                {
                    if (node.NodeType is XmlNodeType.XmlDeclaration or XmlNodeType.DocumentType) continue;
                    node.WriteTo(writer);
                }
            }
            return builder.ToString();
        }
        catch (XmlException)
        {
            return xml;
        }
    }
}
