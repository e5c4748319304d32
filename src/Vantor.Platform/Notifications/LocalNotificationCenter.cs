/*
 * Turns each notification request into one line of a journal. The request methods give Record an
 * action name and a callback that writes their own members, and Record passes both on to Append,
 * which adds the time and ends the line. Init only switches the log messages, so requests reach
 * the journal with or without it.
 */
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Shows nothing: writes each request as a line of a journal.</summary>
internal sealed class LocalNotificationCenter(JsonLinesFile journal) : INotificationCenter
{
    private bool logsEnabled;

    public int OpeningNotificationId => 0;

    public void Init(bool logsEnabled) => this.logsEnabled = logsEnabled;

    public void CreateChannel(NotifChannelData channel) => Record("createChannel", json =>
    {
        // The serializer writes just the value, so its name has to come first.
        json.WritePropertyName("channel");
        JsonSerializer.Serialize(json, channel, NotificationJson.Default.NotifChannelData);
    });

    public void Schedule(NotifData notification) => Record("schedule", json =>
    {
        json.WritePropertyName("notification");
        JsonSerializer.Serialize(json, notification, NotificationJson.Default.NotifData);
    });

    public void Clear(int id, bool clearShown) => Record("clear", json =>
    {
        json.WriteNumber("id", id);
        json.WriteBoolean("clearShown", clearShown);
    });

    public void ClearAll(bool clearShown) => Record("clearAll", json => json.WriteBoolean("clearShown", clearShown));

    private void Record(string action, Action<Utf8JsonWriter> writeDetails)
    {
        if (logsEnabled)
            Log.Info($"[Notifications] {action}");
        journal.Append(json =>
        {
            json.WriteString("action", action);
            writeDetails(json);
        });
    }
}
