namespace Vantor.Platform;

/// <summary>Keeps what is shared in a journal, and opens a mail draft when there is a recipient.</summary>
internal sealed class LocalSharing(IAddressOpener opener, JsonLinesFile journal) : ISharing
{
    public void Share(string? recipient, string subject, string message, string? filePath, bool emailAppsOnly)
    {
        journal.Append(json =>
        {
            json.WriteString("recipient", recipient);
            json.WriteString("subject", subject);
            json.WriteString("message", message);
            json.WriteString("file", filePath);
        });

        // The recipient can come from a download: escaped, it can't add fields such as "bcc" or "attach".
        if (recipient?.Split('@') is [var user, var host])
            opener.Open($"mailto:{Escape(user)}@{Escape(host)}?subject={Escape(subject)}&body={Escape(message)}");
    }

    private static string Escape(string text) => Uri.EscapeDataString(text);
}
