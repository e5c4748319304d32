using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tests;

/// <summary>A real HTTP server on this machine that gives every request the same answer, or none.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopped = new();

    public LoopbackServer(string body = "", int status = 200, TimeSpan delay = default)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync(stopped.Token), Encoding.UTF8.GetBytes(body), status, delay);
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}/config";

    public static LoopbackServer Stalling() => new(delay: Timeout.InfiniteTimeSpan);

    public void Dispose()
    {
        stopped.Cancel();
        listener.Dispose();
    }

    private async Task Answer(TcpClient client, byte[] body, int status, TimeSpan delay)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            var request = new StreamReader(stream);
            while (await request.ReadLineAsync(stopped.Token) is { Length: > 0 })
            {
                // The headers don't matter, but closing a socket with them unread would reset the connection.
            }

            await Task.Delay(delay, stopped.Token);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Answer\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }
}
