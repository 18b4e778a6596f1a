using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orsolo.Tests;

/// <summary>A peer that breaks the rules as no real server would: it reads a request's head, runs its script and hangs up.</summary>
public sealed class RawPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public RawPeer(Func<string, NetworkStream, Task> script)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var head = new byte[4096];
                var length = await client.GetStream().ReadAsync(head);
                await script(Encoding.ASCII.GetString(head, 0, length), client.GetStream());
            }
        });
    }

    public string Authority => listener.LocalEndpoint.ToString()!;

    public static RawPeer Saying(string text) => new((_, stream) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask());

    public void Dispose() => listener.Dispose();
}
