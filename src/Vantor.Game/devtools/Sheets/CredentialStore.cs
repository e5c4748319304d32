using System.Security.Cryptography;
using System.Text;

namespace Quelt.GoogleDriveAccess;

/// <summary>
/// Keeps secrets in files that only their owner can read, encrypted with a key derived from the account's own key file.
/// Whoever can decrypt one could have asked for a new one anyway.
/// </summary>
public static class CredentialStore
{
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    /// <summary>A secret comes in an answer from a server, and so is no longer than the text of one.</summary>
    public static SizeLimit Limit { get; } = new(HttpWebRequests.MaxAnswerTextBytes + NonceBytes + TagBytes, "a stored secret");

    public static string PathOf(string name) => Path.Combine(SheetSettings.Folder, name + ".secret");

    /// <summary>A failure is reported; the secret then lasts only for this run.</summary>
    public static void Write(string name, string secret) => Try(name, () =>
    {
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        byte[] stored = RandomNumberGenerator.GetBytes(NonceBytes + TagBytes + plain.Length);
        using AesGcm cipher = OpenCipher();
        cipher.Encrypt(
            stored.AsSpan(0, NonceBytes), plain, stored.AsSpan(NonceBytes + TagBytes), stored.AsSpan(NonceBytes, TagBytes));

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(PathOf(name));
        using var file = new FileStream(PathOf(name), options);
        file.Write(stored);
    });

    /// <summary>Empty when there is none, or when it can't be decrypted.</summary>
    public static string Read(string name)
    {
        string secret = "";
        if (File.Exists(PathOf(name)))
            Try(name, () => secret = Decrypt(DataFolderFile.ReadAll(PathOf(name), Limit)));
        return secret;
    }

    public static void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            Try(name, () => File.Delete(PathOf(name)));
    }

    private static string Decrypt(byte[] stored)
    {
        if (stored.Length < NonceBytes + TagBytes)
            throw new CryptographicException("It is cut short.");
        byte[] plain = new byte[stored.Length - NonceBytes - TagBytes];
        using AesGcm cipher = OpenCipher();
        cipher.Decrypt(
            stored.AsSpan(0, NonceBytes), stored.AsSpan(NonceBytes + TagBytes), stored.AsSpan(NonceBytes, TagBytes), plain);
        return Encoding.UTF8.GetString(plain);
    }

    private static AesGcm OpenCipher()
    {
        JWTParams parameters = AuthManager.ReadParams() ?? throw new CryptographicException("There is no key file.");
        byte[] password = Encoding.UTF8.GetBytes(SheetSettings.Current.KeyPassword);
        return new AesGcm(HKDF.DeriveKey(HashAlgorithmName.SHA256, AuthManager.ReadKey(parameters), 32, password), TagBytes);
    }

    private static void Try(string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PathOf(name)}: {error.Message}");
        }
    }
}
