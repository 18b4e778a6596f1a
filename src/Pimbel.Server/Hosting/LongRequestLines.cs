using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Pimbel.Server;

/// <summary>
/// Kestrel answers a request line longer than its limit itself, with an empty 414, before any handler sees it. A line that grows
/// past <see cref="Longest"/> is therefore cut here, as it streams in: what comes after its path is dropped up to its end, and
/// Kestrel is handed the same method and path with a query that is plainly too long, so that the request is refused in the
/// envelope like any other over-long query, and the connection goes on. Whatever the size, no more than the limit is held.
/// </summary>
internal static class LongRequestLines
{
    /// <summary>Above the longest body that the server takes, so that a body being read is never mistaken for a request line.</summary>
    public const int Longest = 512 * 1024;

    /// <summary>Kestrel's own limit, which a line never reaches: the cut comes first.</summary>
    public const int KestrelLimit = 2 * Longest;

    private const int LongestPathKept = 2048;
    private const int TooLongQuery = 8193;
    private const int VersionLength = 8;
    private const byte LineFeed = (byte)'\n';

    public static ConnectionDelegate Guard(ConnectionDelegate next) => connection =>
    {
        connection.Transport = new Pipe(new Reader(connection.Transport.Input), connection.Transport.Output);
        return next(connection);
    };

    private sealed class Pipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;

        public PipeWriter Output { get; } = output;
    }

    private sealed class Reader(PipeReader inner) : PipeReader
    {
        // The line handed to Kestrel in place of the long one, until it has taken all of it.
        private ReadOnlySequence<byte> standIn = ReadOnlySequence<byte>.Empty;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            if (!standIn.IsEmpty)
            {
                return new ReadResult(standIn, isCanceled: false, isCompleted: false);
            }

            var result = await inner.ReadAsync(cancellationToken);
            if (result.Buffer.Length < Longest || result.IsCanceled || !IsStartOfLongLine(result.Buffer))
            {
                return result;
            }

            var head = Head(result.Buffer);
            var (version, completed) = await DropRestOfLine(result, cancellationToken);
            if (completed)
            {
                return new ReadResult(ReadOnlySequence<byte>.Empty, isCanceled: false, isCompleted: true);
            }

            standIn = new ReadOnlySequence<byte>(Encoding.ASCII.GetBytes($"{head}?{new string('x', TooLongQuery)} {version}\r\n"));
            return new ReadResult(standIn, isCanceled: false, isCompleted: false);
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!standIn.IsEmpty)
            {
                result = new ReadResult(standIn, isCanceled: false, isCompleted: false);
                return true;
            }

            return inner.TryRead(out result);
        }

        public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            if (standIn.IsEmpty)
            {
                inner.AdvanceTo(consumed, examined);
                return;
            }

            standIn = standIn.Slice(consumed);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        // A line still open after this many bytes, that begins as a request does: a method, a space and a path.
        private static bool IsStartOfLongLine(ReadOnlySequence<byte> buffer)
        {
            if (buffer.PositionOf(LineFeed) is not null)
            {
                return false;
            }

            var start = buffer.Slice(0, Math.Min(buffer.Length, 16)).ToArray();
            var space = Array.IndexOf(start, (byte)' ');
            return space > 0 && space + 1 < start.Length && start[space + 1] == '/' && start[..space].All(letter => letter is >= (byte)'A' and <= (byte)'Z');
        }

        // The method and the path, without the query, kept short and cut where no escape is left half written.
        private static string Head(ReadOnlySequence<byte> buffer)
        {
            var text = Encoding.ASCII.GetString(buffer.Slice(0, Math.Min(buffer.Length, LongestPathKept)).ToArray());
            var end = text.IndexOfAny(['?', '#']) is >= 0 and var mark ? mark : text.Length;
            var percent = text.LastIndexOf('%', end - 1);
            if (percent >= 0 && end - percent < 3)
            {
                end = percent;
            }

            return text[..end];
        }

        /// <summary>
        /// Reads on to the line's end, dropping all of it but for its last bytes, which name the HTTP version. A connection that ends
        /// or is cancelled meanwhile is given up as ended, since the rest of its line would read as garbage.
        /// </summary>
        private async Task<(string Version, bool Completed)> DropRestOfLine(ReadResult result, CancellationToken cancellationToken)
        {
            var tail = new Queue<byte>(VersionLength + 1);
            while (true)
            {
                var buffer = result.Buffer;
                var lineFeed = buffer.PositionOf(LineFeed);
                var dropped = lineFeed is { } end ? buffer.Slice(0, end) : buffer;
                foreach (var segment in dropped.Slice(Math.Max(0, dropped.Length - VersionLength - 1)))
                {
                    foreach (var letter in segment.Span)
                    {
                        tail.Enqueue(letter);
                        if (tail.Count > VersionLength + 1)
                        {
                            tail.Dequeue();
                        }
                    }
                }

                if (lineFeed is { } found)
                {
                    inner.AdvanceTo(buffer.GetPosition(1, found));
                    var version = Encoding.ASCII.GetString([.. tail]).Trim();
                    return (version is "HTTP/1.0" or "HTTP/1.1" ? version : "HTTP/1.1", false);
                }

                inner.AdvanceTo(buffer.End);
                if (result.IsCompleted || result.IsCanceled)
                {
                    return ("", true);
                }

                result = await inner.ReadAsync(cancellationToken);
            }
        }
    }
}
