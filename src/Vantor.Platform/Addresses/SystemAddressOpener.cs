namespace Vantor.Platform;

/// <summary>Hands http, https and mailto addresses to the system's opener, which would also start programs and files.</summary>
internal sealed class SystemAddressOpener(Action<string> systemOpener) : IAddressOpener
{
    public bool Open(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening \"{address}\": only http, https and mailto addresses are opened.");
            return false;
        }

        systemOpener(uri.AbsoluteUri);
        return true;
    }
}
