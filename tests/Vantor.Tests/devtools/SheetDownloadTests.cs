/*
 * Runs the sheet download against a local HTTP server, from signed token request to saved text,
 * and checks how long a token and a failed sign-in last. SheetServer writes the key and settings
 * files in its constructor, so it must exist before the first QueueFile. The downloader is moved
 * on by the player's steps, while the server answers on a background task. The second play of the
 * same game has no server any more, so what it asserts rests on what the first play left behind.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Web;
using Quelt.GoogleDriveAccess;

namespace Vantor.Tests;

public sealed class SheetDownloadTests
{
    /// <summary>
    /// Handed out by the server, demanded back on each export and then searched for in the data
    /// folder, so the text has to be one that no other file would hold by chance.
    /// </summary>
    private const string Token = "a-token-that-must-stay-secret";
    private const string Sheet = "note\nid\tname\n1\tDownloaded";

    [Fact]
    public void Sheets_download_with_a_signed_token_a_busy_server_is_retried_and_a_refusal_loses_nothing()
    {
        using var game = new HeadlessGame(new PlaythroughOptions { IsDeveloperHost = true });
        game.Play(player =>
        {
            // One status for each authorised export, in order: busy, served, refused. Requests
            // that fail the path, signature or token check use none of them up.
            using var server = new SheetServer(statuses: [429, 200, 403]);
            var downloader = new AutoDownloader();
            player.Stepped += () => downloader.Update(Time.RealDelta);
            player.Open("SheetDownload");

            downloader.QueueFile("names");
            // After the 429 the cooldown must exceed 5, and 9 more seconds of waiting must not
            // bring a second export. A retry that ignored the cooldown would raise ExportCount to
            // 2 here.
            player.WaitInRealTimeUntil(() => downloader.DownloadCooldownTime > 5, "the server to be busy").WaitSeconds(9);
            Assert.Equal(1, server.ExportCount);
            player.WaitInRealTimeUntil(() => !downloader.IsActive(), "the second try");
            player.WaitSeconds(2);
            downloader.QueueFile("names");
            player.WaitInRealTimeUntil(() => !downloader.IsActive(), "the refusal");

            // The busy answer leaves no entry of its own: three exports give two finished files,
            // as the retry belongs to the first one.
            Assert.Equal(["Success", "Error - 403 Forbidden"], downloader.finishedFiles.Select(file => file.result));
            // Read after the 403, so this shows that a refused download leaves the earlier text in
            // place.
            Assert.Equal(Sheet, TSVManager.LoadText("names"));
            Assert.True(player.Shows("Force reauth"));
        });

        game.Close(TimeSpan.FromMinutes(30)).Play(player =>
        {
            Assert.Equal(Token, AuthManager.Instance.AccessToken?.Token);
            Assert.All(Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories), file =>
                Assert.DoesNotContain(Token, File.ReadAllText(file)));
            // Unix file modes can't be read on Windows, where the call throws. Elsewhere only the
            // owner may read and write the file.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(CredentialStore.PathOf("AccessToken")));

            // The 1800 seconds given to Close and these 1801 make 3601, just over an hour. The
            // token was still held after the first part, so its life isn't the 600 seconds of the
            // assertion.
            player.Step().StepBy(1801).Step();
            Assert.Equal(AuthManager.AuthStatus.AuthExpired, AuthManager.Instance.Status);
        });
    }

    [Fact]
    public void Without_parameters_a_download_gives_up_after_twelve_seconds() => HeadlessGame.Run(player =>
    {
        string? failure = null;
        TSVManager.Instance.DownloadTSV("names", null, reason => failure = reason);

        player.WaitSeconds(11.9f);
        // The cause is already known at 11.9 seconds, but the callback has not been called. It
        // comes by 12.3 seconds, with the general timeout text instead of this reason.
        Assert.Equal((null, "No JWT params"), (failure, AuthManager.Instance.AuthFailureReason));
        player.WaitSeconds(0.4f);

        Assert.Equal(("Timed out authing", 0), (failure, Requester.Instance.ActiveRequestCount));
        Assert.Throws<ArgumentException>(() => TSVManager.GetTSVPath("../names"));
    }, new PlaythroughOptions { IsDeveloperHost = true });

    /// <summary>Makes a key, sets the tools up with it, and gives a token only for an assertion that it has signed.</summary>
    private sealed class SheetServer : IDisposable
    {
        /// <summary>
        /// The certificate is made from this key and IsSigned verifies with it, so an assertion
        /// passes only if the tools signed it with the exported private key.
        /// </summary>
        private readonly RSA key = RSA.Create(2048);
        private readonly HttpListener listener = new();
        private readonly int[] statuses;

        public SheetServer(int[] statuses)
        {
            this.statuses = statuses;
            string host = $"http://127.0.0.1:{FreePort()}";
            listener.Prefixes.Add(host + "/");
            listener.Start();
            WriteSettings(host);
            // Not awaited, since the loop runs until Dispose closes the listener, which also ends
            // a pending wait for a request.
            _ = Task.Run(Serve);
        }

        /// <summary>
        /// Doubles as the index of the next status, so it rises only for exports with the right
        /// token.
        /// </summary>
        public int ExportCount { get; private set; }

        public void Dispose()
        {
            listener.Close();
            key.Dispose();
        }

        private static int FreePort()
        {
            // Port 0 lets the system pick a free port. The probe gives it up on return, so that
            // the HTTP listener can take it.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        private void WriteSettings(string host)
        {
            using X509Certificate2 certificate =
                new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
                .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
            // The folder must exist before the writes, which don't create it. User, lifetime and
            // password have to agree across the files and with the claims checked in IsSigned.
            Directory.CreateDirectory(SheetSettings.Folder);
            File.WriteAllBytes(AuthManager.EditorKeyPath, certificate.Export(X509ContentType.Pkcs12, "open up"));
            File.WriteAllText(AuthManager.EditorJWTParamsPath, """{ "user": "designer", "expireSeconds": 600 }""");
            File.WriteAllText(
                Path.Combine(SheetSettings.Folder, "settings.json"),
                $$"""{ "tokenHost": "{{host}}", "exportHost": "{{host}}", "keyPassword": "open up" }""");
        }

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext call = await listener.GetContextAsync();
                (call.Response.StatusCode, string body) = call.Request.Url!.AbsolutePath switch
                {
                    "/oauth2/v3/token" when IsSigned(call.Request) => (200, $$"""{ "access_token": "{{Token}}" }"""),
                    "/spreadsheets/export" when call.Request.Headers["Authorization"] == "Bearer " + Token =>
                        statuses[ExportCount++] is var status and not 200 ? (status, "No") : (200, Sheet),
                    _ => (401, ""),
                };
                call.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: false);
            }
        }

        private bool IsSigned(HttpListenerRequest request)
        {
            string[] pieces =
                HttpUtility.ParseQueryString(new StreamReader(request.InputStream).ReadToEnd())["assertion"]!.Split('.');
            var claims = JsonSerializer.Deserialize<JsonElement>(Base64Url.DecodeFromChars(pieces[1]));
            // The signature covers the first two pieces in their encoded form, joined by the dot,
            // so they must not be decoded first.
            byte[] signed = Encoding.ASCII.GetBytes($"{pieces[0]}.{pieces[1]}");
            return key.VerifyData(
                signed, Base64Url.DecodeFromChars(pieces[2]), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
                && claims.GetProperty("iss").GetString() == "designer"
                && claims.GetProperty("exp").GetInt64() - claims.GetProperty("iat").GetInt64() == 600;
        }
    }
}
