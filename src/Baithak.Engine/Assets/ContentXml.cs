using System.Xml;
using System.Xml.Linq;

namespace Baithak.Engine.Assets;

internal static class ContentXml
{
    /// <summary>The file's root element, with line numbers.</summary>
    public static XElement ReadXml(this AssetFile file)
    {
        try
        {
            return XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(file.Path, error.LineNumber, error.Message);
        }
    }

    public static int Line(this XObject xml) => ((IXmlLineInfo)xml).LineNumber;
}
