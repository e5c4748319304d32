using System.ComponentModel;
using System.Reflection;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>A field or property that a record keeps in XML.</summary>
internal sealed class RecordMember
{
    private readonly DefaultValueAttribute? omitted;

    public RecordMember(MemberInfo member, string defaultName)
    {
        var attribute = member.GetCustomAttribute<XmlAttributeAttribute>();
        var givenName = attribute?.AttributeName ??
            member.GetCustomAttribute<XmlElementAttribute>()?.ElementName ??
            member.GetCustomAttribute<XmlArrayAttribute>()?.ElementName;

        Name = string.IsNullOrEmpty(givenName) ? defaultName : givenName;
        IsAttribute = attribute is not null;
        ItemName = member.GetCustomAttribute<XmlArrayItemAttribute>()?.ElementName;
        omitted = member.GetCustomAttribute<DefaultValueAttribute>();

        if (member is FieldInfo field)
            (Type, Get, Set) = (field.FieldType, field.GetValue, field.SetValue);
        else if (member is PropertyInfo property)
            (Type, Get, Set) = (property.PropertyType, property.GetValue, property.SetValue);
        else
            throw new ArgumentException($"{member.Name} is neither a field nor a property.", nameof(member));
    }

    public string Name { get; }

    public bool IsAttribute { get; }

    /// <summary>What an array's items are called, when not after their type.</summary>
    public string? ItemName { get; }

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }

    /// <summary>Declared defaults and absent references are left out; an absent number is written as nil.</summary>
    public bool IsLeftOut(object? value) => value is null ? !Type.IsValueType : value.Equals(omitted?.Value);
}
