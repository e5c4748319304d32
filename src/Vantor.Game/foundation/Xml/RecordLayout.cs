using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Vantor.Game.Foundation;

/// <summary>How a record type lies in XML, as its System.Xml.Serialization attributes say.</summary>
/// <remarks>
/// The documents have the form that XmlSerializer gives them. That class is not used because it generates and compiles
/// code for every record type at each start, and can't give the engine's colours and vectors their document names.
/// </remarks>
internal sealed class RecordLayout
{
    public static readonly XNamespace SchemaInstance = "http://www.w3.org/2001/XMLSchema-instance";

    private const BindingFlags OwnPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordLayout> Known = new();

    private RecordLayout(Type type)
    {
        Members = [.. MembersOf(type)];
        Attributes = Members.Where(member => member.IsAttribute).ToDictionary(member => (XName)member.Name);
        Elements = Members.Where(member => !member.IsAttribute).ToDictionary(member => (XName)member.Name);
    }

    /// <summary>The base record's members first; within a record its fields, then its properties.</summary>
    public RecordMember[] Members { get; }

    public Dictionary<XName, RecordMember> Attributes { get; }

    public Dictionary<XName, RecordMember> Elements { get; }

    public static RecordLayout Of(Type type) => Known.GetOrAdd(type, static type => new RecordLayout(type));

    public static string RootNameOf(Type type) => type.GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? NameOf(type);

    public static string NameOf(Type type) =>
        PlainValues.NameOf(type) ?? type.GetCustomAttribute<XmlTypeAttribute>(inherit: false)?.TypeName ?? type.Name;

    /// <summary>None for anything but an array or a list.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static IEnumerable<RecordMember> MembersOf(Type? type)
    {
        if (type is null)
            return [];

        if (type == typeof(Color))
            return Components(type, "R", "G", "B", "A");

        if (type == typeof(Vector2))
            return Components(type, "X", "Y");

        MemberInfo[] own =
        [
            .. type.GetFields(OwnPublic).Where(field => !field.IsInitOnly).OrderBy(field => field.MetadataToken),
            .. type.GetProperties(OwnPublic).Where(IsReadAndWritten).OrderBy(property => property.MetadataToken),
        ];

        var stored = own.Where(member => !member.IsDefined(typeof(XmlIgnoreAttribute)));
        return MembersOf(type.BaseType).Concat(stored.Select(member => new RecordMember(member, member.Name)));
    }

    private static IEnumerable<RecordMember> Components(Type type, params string[] names) =>
        names.Select(name => new RecordMember(type.GetMember(name)[0], name.ToLowerInvariant()));

    private static bool IsReadAndWritten(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}
