using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Orsolo.Tests;

/// <summary>
/// The WebSocket server of npm's `ws` package, run by node on loopback, which plays a case of malformed frames for each
/// connection (WebSocket/ws-peer.js) and tells what the client answered.
/// </summary>
public sealed class NodePeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process node;
    private readonly BlockingCollection<string> lines = [];
    private readonly List<Record> records = [];
    private int connections;

    public NodePeer()
    {
        var root = RepositoryRoot();
        if (!File.Exists(Path.Combine(root, "node_modules", "ws", "package.json")))
            Assert.Fail("npm's ws package is missing: run `npm ci` at the top of the repository.");

        var start = new ProcessStartInfo("node", [Path.Combine(root, "tests", "Orsolo.Tests", "WebSocket", "ws-peer.js")])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        node = Process.Start(start)!;
        node.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Add(text);
        };
        node.BeginOutputReadLine();

        var first = Next() ?? throw new InvalidOperationException("The ws server never started: " + node.StandardError.ReadToEnd());
        Port = JsonDocument.Parse(first).RootElement.GetProperty("port").GetInt32();
    }

    public int Port { get; }

    /// <summary>Where node is missing, the tests that need it are skipped; CI always has it.</summary>
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "node")));

    /// <summary>A fresh address for one connection that plays the case.</summary>
    public string Url(string name) => $"ws://127.0.0.1:{Port}/{name}?n={Interlocked.Increment(ref connections)}";

    /// <summary>What the server saw of the connection to the address, once it has ended; null if it has not within the time.</summary>
    public Record? Find(string url)
    {
        lock (records)
        {
            while (lines.TryTake(out var line))
                records.Add(JsonSerializer.Deserialize<Record>(line, JsonSerializerOptions.Web)!);
            return records.FirstOrDefault(record => record.Url == new Uri(url).PathAndQuery);
        }
    }

    public void Dispose()
    {
        node.StandardInput.Close();
        if (!node.WaitForExit(5000))
            node.Kill();
        node.Dispose();
        lines.Dispose();
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "package.json")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    private string? Next() => lines.TryTake(out var line, Patience) ? line : null;

    /// <param name="Close">The code of the client's closing frame, as the server read it.</param>
    /// <param name="Messages">What the client sent, texts as they are and binaries as their lengths.</param>
    /// <param name="Pongs">The payload lengths of the client's pongs.</param>
    /// <param name="Error">Why the server gave up on the client's bytes, if it did.</param>
    public sealed record Record(string Url, int? Close, string? Reason, List<string> Messages, List<int> Pongs, string? Error);
}

/// <summary>Skipped, saying so, where node is not installed.</summary>
internal sealed class NodeTheoryAttribute : TheoryAttribute
{
    public NodeTheoryAttribute()
    {
        if (!NodePeer.IsInstalled)
            Skip = "Needs node, to run npm's ws server.";
    }
}
