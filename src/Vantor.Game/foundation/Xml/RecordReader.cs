/*
 * Turns XML text into an object graph by recursion over the parsed tree. Read checks the root and
 * passes it to ReadRecord, which constructs the object and fills its members; ReadValue picks
 * plain text, items or a nested record for each child element and leads back to ReadRecord.
 * RecordLayout supplies the names to match, so it must agree with what RecordWriter emits. Bad
 * values surface as XmlException with their place in the text.
 */
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>Reads a record from XML. Absent members keep their construction values, and unknown ones are skipped.</summary>
internal sealed class RecordReader(Type[] extraTypes)
{
    private static readonly XName NilMark = RecordLayout.SchemaInstance + "nil";
    private static readonly XName TypeMark = RecordLayout.SchemaInstance + "type";

    public T Read<T>(string text)
    {
        var root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        var expected = RecordLayout.RootNameOf(typeof(T));

        return root.Name == expected
            ? (T)ReadRecord(root, typeof(T))
            : throw Error(root, $"The root element is \"{root.Name}\", not \"{expected}\".");
    }

    private static XmlException Error(IXmlLineInfo place, string message) =>
        new(message, null, place.LineNumber, place.LinePosition);

    private static object Parse(XObject place, string text, Type type)
    {
        try
        {
            return PlainValues.Parse(text, type);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Error(place, error.Message);
        }
    }

    private object? ReadValue(XElement element, Type type)
    {
        if (element.Attribute(NilMark)?.Value is "true" or "1")
            return null;

        // An int? member is parsed as int; the boxed result can be assigned to either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.Includes(type))
            return Parse(element, element.Value, type);

        return RecordLayout.ItemTypeOf(type) is { } itemType ? ReadItems(element, type, itemType) : ReadRecord(element, type);
    }

    private object ReadItems(XElement wrapper, Type type, Type itemType)
    {
        // Items are taken by position and their element names are not checked. A nil item still
        // takes its slot, as null.
        var items = Array.CreateInstance(itemType, wrapper.Elements().Count());
        foreach (var (index, item) in wrapper.Elements().Index())
            items.SetValue(ReadValue(item, itemType), index);

        // The brackets make the array one constructor argument. Passed bare, an array of
        // references would be spread into separate arguments.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private object ReadRecord(XElement element, Type declaredType)
    {
        // The record stays boxed as object, so setting members also works for structs such as
        // Color.
        var record = Activator.CreateInstance(ActualType(element, declaredType))!;
        if (record is IXmlSerializable selfReading)
        {
            using var xml = element.CreateReader();
            // A fresh reader stands before the element, so it is moved onto the start tag before
            // ReadXml gets it.
            xml.MoveToContent();
            selfReading.ReadXml(xml);
        }
        else
        {
            ReadMembers(element, record);
        }

        return record;
    }

    private void ReadMembers(XElement element, object record)
    {
        var layout = RecordLayout.Of(record.GetType());
        foreach (var attribute in element.Attributes())
        {
            if (layout.Attributes.TryGetValue(attribute.Name, out var member))
                member.Set(record, Parse(attribute, attribute.Value, member.Type));
        }

        foreach (var child in element.Elements())
        {
            // When an element is repeated, the last one wins.
            if (layout.Elements.TryGetValue(child.Name, out var member))
                member.Set(record, ReadValue(child, member.Type));
        }
    }

    private Type ActualType(XElement element, Type declaredType)
    {
        if (element.Attribute(TypeMark)?.Value is not { } name)
            return declaredType;

        // A type mark can select just the declared type or a listed extra type that fits it, so
        // the document can't name an arbitrary class.
        var candidates = extraTypes.Append(declaredType).Where(type => type.IsAssignableTo(declaredType));
        return candidates.FirstOrDefault(type => RecordLayout.NameOf(type) == name) ??
            throw Error(element, $"\"{name}\" is no kind of {declaredType.Name}.");
    }
}
