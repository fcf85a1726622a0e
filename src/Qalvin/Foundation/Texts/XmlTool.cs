using System.Xml;
using System.Xml.Serialization;

namespace Qalvin.Foundation.Texts;

/// <summary>Reads records from XML.</summary>
public static class XmlTool
{
    /// <summary>
    /// Null for a document that does not describe a <typeparamref name="T"/>, or that declares entities of its own.
    /// </summary>
    public static T? DeserializeXML<T>(string xml) where T : class
    {
        var serializer = new XmlSerializer(typeof(T));
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')));
            return serializer.Deserialize(reader) as T;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
