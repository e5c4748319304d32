using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tests;

/// <summary>A real HTTP server on this machine that gives every request the same answer, or none.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopped = new();
    private readonly TaskCompletionSource released = new();

    /// <param name="bytes">The answer's bytes as they are, in place of <paramref name="body"/> in UTF-8.</param>
    public LoopbackServer(string body = "", int status = 200, bool stalls = false, byte[]? bytes = null)
    {
        if (!stalls)
            Release();
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync(stopped.Token), bytes ?? Encoding.UTF8.GetBytes(body), status);
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}/config";

    /// <summary>Takes requests, but answers none before <see cref="Release"/>.</summary>
    public static LoopbackServer Stalling(string body = "") => new(body, stalls: true);

    public void Release() => released.TrySetResult();

    public void Dispose()
    {
        stopped.Cancel();
        listener.Dispose();
    }

    private async Task Answer(TcpClient client, byte[] body, int status)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            var request = new StreamReader(stream);
            while (await request.ReadLineAsync(stopped.Token) is { Length: > 0 })
            {
                // The headers don't matter, but closing a socket with them unread would reset the connection.
            }

            await released.Task.WaitAsync(stopped.Token);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Answer\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }
}
