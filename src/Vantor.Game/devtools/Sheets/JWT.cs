/*
 * Builds the token as three Base64Url parts joined by dots: header, claims and signature. Before
 * Get, the caller must supply the key file's bytes through SetCertData and, after construction
 * from JWTParams, set issueSeconds, which that constructor leaves at 0.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;

namespace Quelt.GoogleDriveAccess;

/// <summary>A JSON Web Token signed with RS256, as the bearer grant wants it.</summary>
public sealed class JWT(string user = "", string scope = "", string aud = "", long issueSeconds = 0,
    long expireSeconds = JWT.DefaultExpirationSeconds)
{
    public const string Header = """{"alg":"RS256","typ":"JWT"}""";
    /// <summary>
    /// AuthManager also counts the life of a received access token from this.
    /// </summary>
    public const int DefaultExpirationSeconds = 3600;

    public long issueSeconds = issueSeconds;

    private byte[] certData = [];

    public JWT(JWTParams parameters)
        : this(parameters.user, parameters.scope, parameters.aud, 0, parameters.expireSeconds)
    {
    }

    public JWT SetUser(string value)
    {
        user = value;
        return this;
    }

    public JWT SetScope(string value)
    {
        scope = value;
        return this;
    }

    public void SetCertData(byte[] value) => certData = value;

    /// <exception cref="CryptographicException">The key file can't be opened with the password, or holds no RSA key.</exception>
    public string Get()
    {
        // The member names become the claim names in the JSON, so renaming the scope or aud
        // parameter would change the token. Issued at 1000 with 3600 seconds to live, it carries
        // an exp of 4600.
        var claims = new { iss = user, scope, aud, exp = issueSeconds + expireSeconds, iat = issueSeconds };
        string signed = $"{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Header))}."
            + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims));
        using X509Certificate2 certificate =
            X509CertificateLoader.LoadPkcs12(certData, SheetSettings.Current.KeyPassword, X509KeyStorageFlags.Exportable);
        using RSA key =
            certificate.GetRSAPrivateKey() ?? throw new CryptographicException("The key file holds no RSA private key.");
        // Signs exactly the text that is returned in front of the signature. Base64Url and dots
        // are plain ASCII, so this encoding loses nothing.
        byte[] signature = key.SignData(Encoding.ASCII.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64Url.EncodeToString(signature)}";
    }
}
