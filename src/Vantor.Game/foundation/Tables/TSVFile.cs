using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quelt.GoogleDriveAccess;

/// <summary>One sheet of the list: where it is exported from, and on which line its header is.</summary>
public sealed class TSVFile
{
    public string displayName = " ";

    /// <summary>The sheet's key in the list, and the name of its file.</summary>
    [JsonIgnore] public string internalName = " ";

    /// <summary>The spreadsheet to export from; when empty, the list's.</summary>
    public string id = " ";

    /// <summary>The sheet's id inside the spreadsheet.</summary>
    public string gid = " ";

    /// <summary>When a downloaded copy was last stored.</summary>
    [JsonConverter(typeof(InvariantDateConverter))] public DateTime? modifiedDate;

    public int descriptorRow = TSVData.UseDefaultDescriptorRow;
    [JsonIgnore] public FileUpdateStatus status;
    [JsonIgnore] public float progress;
    [JsonIgnore] public bool isCached;
    [JsonIgnore] public bool editorUnfolded;

    public TSVFile()
    {
    }

    public TSVFile(string internalName, string id, string gid) =>
        (displayName, this.internalName, this.id, this.gid) = (internalName, internalName, id, gid);

    public override string ToString() =>
        $"[TSVFile: displayName={displayName}, internalName={internalName}, id={id}, gid={gid}, modifiedDate={modifiedDate}]";

    /// <summary>Dates such as "12/31/2025 23:59:59".</summary>
    private sealed class InvariantDateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            DateTime.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var date) ? date : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
