/*
 * Gives numbers and strings one method name, so the value's type picks the writer call; the writer
 * must be inside an open object.
 */
using System.Text.Json;

namespace Vantor.Game.Foundation;

/// <summary>A JSON member's name and value in one call.</summary>
public static class JsonWriterExtensions
{
    public static void WriteProperty(this Utf8JsonWriter writer, string name, long value) => writer.WriteNumber(name, value);

    public static void WriteProperty(this Utf8JsonWriter writer, string name, int value) => writer.WriteNumber(name, value);

    public static void WriteProperty(this Utf8JsonWriter writer, string name, double value) => writer.WriteNumber(name, value);

    /// <summary>
    /// A null value is written as a JSON null, not left out.
    /// </summary>
    public static void WriteProperty(this Utf8JsonWriter writer, string name, string? value) => writer.WriteString(name, value);
}
