/*
 * Stores a dictionary through XmlSerializer by nesting each key and value in its own named
 * element. WriteXml and ReadXml mirror each other, so element names and their order must change
 * together. The caller of WriteXml supplies the outer element, but ReadXml has to consume it
 * whole, end tag included.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>A dictionary that writes and reads itself as XML: an "item" with a "key" and a "value" for each entry.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        // This must be asked before Read moves on: an empty element has no end tag, so the loop
        // below would run into whatever follows.
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        if (isEmpty)
            return;

        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            reader.ReadStartElement("item");
            // Arguments are evaluated left to right, so the key is read first, as written. A
            // repeated key makes Add throw.
            Add(Read<TKey>(reader, "key"), Read<TValue>(reader, "value"));
            reader.ReadEndElement();
        }

        reader.ReadEndElement();
    }

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            Write(writer, "key", key);
            Write(writer, "value", value);
            writer.WriteEndElement();
        }
    }

    private static T Read<T>(XmlReader reader, string element)
    {
        reader.ReadStartElement(element);
        var value = (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
        reader.ReadEndElement();
        return value;
    }

    private static void Write<T>(XmlWriter writer, string element, T value)
    {
        writer.WriteStartElement(element);
        new XmlSerializer(typeof(T)).Serialize(writer, value);
        writer.WriteEndElement();
    }
}
