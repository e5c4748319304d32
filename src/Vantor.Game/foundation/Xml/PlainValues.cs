using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>The values that XML holds as bare text, the same in every culture.</summary>
internal static class PlainValues
{
    public static bool Includes(Type type) => type.IsEnum || NameOf(type) is not null;

    /// <summary>What such an item of an array is called.</summary>
    public static string? NameOf(Type type) =>
        type == typeof(int) ? "int" :
        type == typeof(float) ? "float" :
        type == typeof(string) ? "string" :
        type == typeof(bool) ? "boolean" :
        null;

    public static string Format(object value) => value switch
    {
        int number => XmlConvert.ToString(number),
        float number => Format(number),
        bool flag => XmlConvert.ToString(flag),
        Enum member => NameOf(member.GetType().GetField(member.ToString())!),
        _ => (string)value,
    };

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object Parse(string text, Type type) =>
        type == typeof(int) ? XmlConvert.ToInt32(text) :
        type == typeof(float) ? XmlConvert.ToSingle(text) :
        type == typeof(bool) ? XmlConvert.ToBoolean(text) :
        type.IsEnum ? ParseEnum(text, type) :
        text;

    /// <summary>Seven digits where they read back as the same number, and nine otherwise.</summary>
    private static string Format(float number)
    {
        if (!float.IsFinite(number))
            return XmlConvert.ToString(number);

        var brief = number.ToString("G7", CultureInfo.InvariantCulture);
        return XmlConvert.ToSingle(brief) == number ? brief : number.ToString("G9", CultureInfo.InvariantCulture);
    }

    private static object ParseEnum(string text, Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Find(member => NameOf(member) == text)?.GetValue(null) ??
        throw new FormatException($"\"{text}\" is no {type.Name}.");

    private static string NameOf(FieldInfo enumMember) =>
        enumMember.GetCustomAttribute<XmlEnumAttribute>()?.Name ?? enumMember.Name;
}
