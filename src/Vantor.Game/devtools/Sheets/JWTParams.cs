namespace Quelt.GoogleDriveAccess;

/// <summary>Who asks for an access token, for what, and with which key.</summary>
public sealed class JWTParams
{
    public string user = "";
    public string scope = "";
    public string aud = "";
    public int expireSeconds;

    /// <summary>The PKCS#12 key file, absolute or relative to the folder of the parameter file.</summary>
    public string keyPath = "";

    public override string ToString() =>
        $"[JWTParams: user={user}, scope={scope}, aud={aud}, expireSeconds={expireSeconds}, keyPath={keyPath}]";
}
