namespace Vantor.Platform;

/// <summary>Opens a page in the browser, or a draft in the mail program.</summary>
public interface IAddressOpener
{
    /// <summary>False when the address is empty or not one that may be opened.</summary>
    bool Open(string? address);
}
