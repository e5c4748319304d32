/*
 * Starts HTTP requests and returns at once with a WebCall for the caller to poll. Send answers a
 * bad address or a missing network with a call already finished; otherwise Run works on the thread
 * pool and ReadBody collects the answer. Run finishes the call after a success, a refusal or an
 * exception alike, and the done flag is set last, after status and text.
 */
namespace Vantor.Platform;

/// <summary>Real HTTP, limited in time and in size.</summary>
public sealed class HttpWebRequests(INetworkMonitor network) : IWebRequests
{
    public const int MaxAnswerBytes = 2 * 1024 * 1024;

    /// <summary>
    /// The most that an answer's text takes once written as UTF-8: a byte that its encoding does not allow becomes a
    /// character of three bytes, and two bytes of UTF-16 become at most three.
    /// </summary>
    public const long MaxAnswerTextBytes = 3L * MaxAnswerBytes;

    /// <summary>
    /// One client serves the requests; its own timeout is off because Run applies each call's
    /// limit.
    /// </summary>
    private static HttpClient Client => field ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };

    public WebCall Send(
        string? address,
        TimeSpan timeLimit,
        IReadOnlyDictionary<string, string>? headers = null,
        IReadOnlyDictionary<string, string>? form = null)
    {
        var call = new WebCall();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return call.Finish("No http or https address");
        if (!network.IsConnected)
            return call.Finish("No internet");

        var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri)
        {
            Content = form is null ? null : new FormUrlEncodedContent(form),
        };
        // A content header such as Content-Type makes Add throw, and the exception goes to the
        // caller of Send.
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            request.Headers.Add(name, value);
        var client = Client;
        _ = Task.Run(() => Run(client, request, timeLimit, call));
        return call;
    }

    private static async Task Run(HttpClient client, HttpRequestMessage request, TimeSpan timeLimit, WebCall call)
    {
        // Ends at disposal of the call or at the time limit, whichever comes first, and covers the
        // body as well as the headers.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(call.Abandoned);
        limit.CancelAfter(timeLimit);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            call.StatusCode = (int)response.StatusCode;
            string text = await ReadBody(response.Content, call, limit.Token);
            call.Finish(response.IsSuccessStatusCode ? null : $"{call.StatusCode} {response.ReasonPhrase}", text);
        }
        catch (Exception error)
        {
            // Disposal also reads as "Timed out"; a failure in the body keeps the status already
            // set, such as 200.
            call.Finish(error is OperationCanceledException ? "Timed out" : error.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static async Task<string> ReadBody(HttpContent content, WebCall call, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        var body = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, cancellation) is > 0 and int count)
        {
            // Checked before the chunk is kept: 2,097,152 bytes pass, one more throws, and Run
            // reports it as the error.
            if (body.Length + count > MaxAnswerBytes)
                throw new IOException($"The answer is longer than {MaxAnswerBytes} bytes");
            body.Write(buffer, 0, count);
            call.BytesReceived += count;
        }

        body.Position = 0;
        // Decodes as UTF-8 unless a byte order mark says otherwise; the charset in the headers is
        // not consulted.
        using var reader = new StreamReader(body);
        return reader.ReadToEnd();
    }
}
