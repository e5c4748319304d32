/*
 * Serialises an object graph by walking the members that RecordLayout lists, the same layout
 * RecordReader matches against. Write opens the root, WriteMembers goes through the members, and
 * WriteElement chooses the form of each value, recursing through WriteItems and WriteRecord.
 * Whatever is emitted here has to be readable by RecordReader, which is why a subtype outside the
 * extra types is refused.
 */
using System.Collections;
using System.Text;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>Writes a record as XML, one element a line, indented with tabs.</summary>
internal sealed class RecordWriter(Type[] extraTypes)
{
    private static readonly XmlWriterSettings Settings = new() { Indent = true, IndentChars = "\t", NewLineChars = "\n" };

    public string Write(object record)
    {
        var text = new StringBuilder();
        // The writer buffers, so it must be disposed before the text is taken from the builder.
        using (var xml = XmlWriter.Create(text, Settings))
        {
            xml.WriteStartElement(RecordLayout.RootNameOf(record.GetType()));
            // Declared once on the root, so that nil and type marks further down can use the xsi
            // prefix without declaring it again.
            xml.WriteAttributeString("xmlns", "xsi", null, XmlSchema.InstanceNamespace);
            xml.WriteAttributeString("xmlns", "xsd", null, XmlSchema.Namespace);
            WriteMembers(xml, record);
            xml.WriteEndElement();
        }

        return text.Append('\n').ToString();
    }

    private void WriteMembers(XmlWriter xml, object record)
    {
        // False sorts before true, so attributes come first; XmlWriter accepts none once an
        // element has content. The sort is stable and keeps the layout's order otherwise.
        foreach (var member in RecordLayout.Of(record.GetType()).Members.OrderBy(member => !member.IsAttribute))
        {
            var value = member.Get(record);
            if (member.IsLeftOut(value))
                continue;

            if (member.IsAttribute)
                xml.WriteAttributeString(member.Name, PlainValues.Format(value!));
            else
                WriteElement(xml, member.Name, value, member.Type, member.ItemName);
        }
    }

    private void WriteElement(XmlWriter xml, string name, object? value, Type declaredType, string? itemName = null)
    {
        xml.WriteStartElement(name);
        // Reached for absent nullable numbers and for null items. A null item must still be
        // written, or the items after it would move up on reading.
        if (value is null)
            xml.WriteAttributeString("nil", XmlSchema.InstanceNamespace, "true");
        else if (PlainValues.Includes(value.GetType()))
            WriteText(xml, PlainValues.Format(value));
        else if (value is IXmlSerializable selfWriting)
            selfWriting.WriteXml(xml);
        else if (RecordLayout.ItemTypeOf(declaredType) is { } itemType)
            WriteItems(xml, (IEnumerable)value, itemName ?? RecordLayout.NameOf(itemType), itemType);
        else
            WriteRecord(xml, value, declaredType);

        xml.WriteEndElement();
    }

    private static void WriteText(XmlWriter xml, string text)
    {
        // An empty string leaves the element without content, which reads back as an empty string,
        // distinct from a nil mark.
        if (text != "")
            xml.WriteString(text);
    }

    private void WriteItems(XmlWriter xml, IEnumerable items, string name, Type itemType)
    {
        foreach (var item in items)
            WriteElement(xml, name, item, itemType);
    }

    private void WriteRecord(XmlWriter xml, object record, Type declaredType)
    {
        var type = record.GetType();
        if (type != declaredType)
        {
            // The reader looks up type marks among the same kind of list, so an unlisted subtype
            // fails here instead of at the next load.
            if (extraTypes.IndexOf(type) < 0)
                throw new InvalidOperationException(
                    $"A {type.Name} stands for a {declaredType.Name}, and could not be read back.");

            xml.WriteAttributeString("type", XmlSchema.InstanceNamespace, RecordLayout.NameOf(type));
        }

        WriteMembers(xml, record);
    }
}
