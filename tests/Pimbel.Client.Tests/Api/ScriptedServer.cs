using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pimbel.Client.Tests.Api;

public sealed record SeenRequest(string Method, string Target, Dictionary<string, string> Headers, string Body);

/// <summary>A bare listener on loopback. It sees requests exactly as they were written, and can answer as no real server would.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Func<Stream, Task>> answers = new();

    public ScriptedServer()
    {
        listener.Start();
        Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public ConcurrentQueue<SeenRequest> Seen { get; } = new();

    public void Answer(string body, int status = 200) => answers.Enqueue(stream => Write(stream, body, status));

    public void Succeed(string result) => Answer($$"""{"cod":200,"msg":"SUCCESS","rst":{{result}}}""");

    public void Refuse(ApiErrorType code, string? action, string? msg = null) =>
        Answer(GameJson.Write(new { cod = code, msg = msg ?? code.ToString(), eac = action }));

    /// <summary>Writes these very characters and hangs up.</summary>
    public void AnswerRaw(string response) => answers.Enqueue(stream => stream.WriteAsync(Encoding.UTF8.GetBytes(response)).AsTask());

    /// <summary>Succeeds, and hangs up only once the client has, or has sent something more.</summary>
    public void AnswerAndLinger() => answers.Enqueue(async stream =>
    {
        await Write(stream, """{"cod":200}""", 200);
        _ = await stream.ReadAsync(new byte[1]);
    });

    /// <summary>Says nothing until the client gives up.</summary>
    public void Stall() => answers.Enqueue(stream => stream.CopyToAsync(Stream.Null));

    public void Dispose() => listener.Dispose();

    private static async Task Write(Stream stream, string body, int status)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {bytes.Length}\r\n\r\n"));
        await stream.WriteAsync(bytes);
    }

    private static async Task<SeenRequest> Read(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the body's length can be counted in characters.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var first = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers.Add(name, value.Trim());

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        return new SeenRequest(first[0], first[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            Seen.Enqueue(await Read(stream));
            await (answers.TryDequeue(out var answer) ? answer(stream) : Write(stream, """{"cod":200}""", 200));
        }
    }
}
