using System.Xml;

namespace Undermaw;

/// <summary>Something that is stored as one element of a room file.</summary>
public interface IXmlNode
{
    XmlNode ExportToXMLNode(XmlDocument document);
    void ImportFromXMLNode(XmlNode node);
}
