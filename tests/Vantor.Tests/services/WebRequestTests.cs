/*
 * Checks that web requests end in good time with an answer or a reason, against a small HTTP
 * server on the local machine. The server accepts connections on a background task and answers
 * each on another, choosing its reply by path. Requests that can't be sent are checked without a
 * server, since they must be finished as soon as Send returns.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tests;

public sealed class WebRequestTests
{
    // The server answers at once, but a loaded machine may take seconds to carry it: only the silent one should time out.
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(0.5);
    /// <summary>
    /// Longer than both limits, so a request that should time out does so by its own limit before
    /// the test gives up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_request_ends_with_its_answer_or_a_reason_within_its_limits()
    {
        using var server = new LoopbackServer();
        // A refused request keeps the server's text beside its error, while one that is too long
        // or times out has none.
        var web = new HttpWebRequests(new LocalNetworkMonitor(new PlatformSettings()));
        (string Path, string? Error, string Text)[] cases =
        [
            ("/ok", null, "hello"),
            ("/refused", "404 Not Found", "gone"),
            ("/huge", $"The answer is longer than {HttpWebRequests.MaxAnswerBytes} bytes", ""),
            ("/silent", "Timed out", ""),
        ];

        foreach (var (path, error, text) in cases)
        {
            using WebCall call = web.Send(server.Address + path, path == "/silent" ? SilenceLimit : AnswerLimit);
            // On failure the message is the path, which tells the cases apart.
            Assert.True(SpinWait.SpinUntil(() => call.IsDone, Patience), path);
            Assert.Equal((error, text), (call.Error, call.Text));
        }
    }

    [Fact]
    public void A_request_that_cannot_be_sent_fails_at_once()
    {
        var settings = new PlatformSettings();
        var web = new HttpWebRequests(new LocalNetworkMonitor(settings));
        // None of these is an http or https address. Outcome is read directly after Send, so a
        // failure that came later would not pass.
        string?[] addresses = [null, "", "null", "file:///etc/passwd", "ftp://127.0.0.1/a"];
        foreach (string? address in addresses)
            Assert.Equal((true, "No http or https address"), Outcome(web.Send(address, TimeSpan.FromSeconds(1))));

        // The monitor was given this same settings object. The address below is well formed, so
        // being offline is the only reason left to fail.
        settings.Online = false;
        Assert.Equal((true, "No internet"), Outcome(web.Send("http://127.0.0.1:9/", TimeSpan.FromSeconds(1))));
    }

    private static (bool, string?) Outcome(WebCall call) => (call.IsDone, call.Error);

    /// <summary>Answers by path; "/silent" holds the connection open and says nothing.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, which Address reads back once the listener
        /// has started.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();
        /// <summary>
        /// Locked wherever it is used, because the accepting task adds to it while Dispose runs on
        /// the test's thread.
        /// </summary>
        private readonly List<TcpClient> clients = [];

        public LoopbackServer()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

        /// <summary>
        /// Cancelling and stopping end the accept loop; disposing the clients then closes
        /// connections still held open, such as that of "/silent".
        /// </summary>
        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            lock (clients)
                clients.ForEach(client => client.Dispose());
        }

        private async Task Serve()
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception error) when (error is OperationCanceledException or SocketException)
                {
                    // Cancelling the token or stopping the listener ends the wait in one of these
                    // exceptions, which is the normal way out.
                    return;
                }

                lock (clients)
                    clients.Add(client);
                // Not awaited, so that a slow reply does not hold up the next connection.
                _ = Task.Run(() => Answer(client));
            }
        }

        private static async Task Answer(TcpClient client)
        {
            // The other side may hang up before the whole answer is written, for instance once it
            // is too long, and that must not count as an error here.
            try
            {
                var stream = client.GetStream();
                // leaveOpen matters for "/silent": disposing the reader on return would otherwise
                // close the connection that has to stay open.
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                // A first line of "GET /ok HTTP/1.1" gives "/ok"; a connection closed without a
                // line gives an empty path.
                string path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
                // Reads past the headers up to the empty line that ends them, or to the end of the
                // stream.
                while (await reader.ReadLineAsync() is { Length: > 0 })
                {
                }

                // "/huge" is just one byte over the limit, which tests the boundary itself.
                byte[] body = path switch
                {
                    "/ok" => "hello"u8.ToArray(),
                    "/refused" => "gone"u8.ToArray(),
                    "/huge" => new byte[HttpWebRequests.MaxAnswerBytes + 1],
                    _ => [],
                };
                // Returns without disposing the client, which stays in the list until the server
                // is disposed.
                if (path == "/silent")
                    return;
                string status = path == "/refused" ? "404 Not Found" : "200 OK";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
                await stream.WriteAsync(body);
                client.Dispose();
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
            }
        }
    }
}
