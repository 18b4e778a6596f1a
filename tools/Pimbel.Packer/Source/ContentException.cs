using System.Collections.Concurrent;

namespace Pimbel.Packer;

/// <summary>A line of a content file.</summary>
public sealed record Place(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>Mistakes in the content, a line each, in the form that build tools and editors link to their source.</summary>
public sealed class ContentException : Exception
{
    public ContentException(Place place, string problem)
        : base($"{place.File}({place.Line}): error CONTENT: {problem}")
    {
    }

    internal ContentException(IEnumerable<string> lines)
        : base(string.Join(Environment.NewLine, lines))
    {
    }
}

/// <summary>Gathers mistakes, so that one build reports them all.</summary>
internal sealed class Mistakes
{
    private readonly ConcurrentBag<string> lines = [];

    public void Collect(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException mistake)
        {
            lines.Add(mistake.Message);
        }
    }

    public void ThrowIfAny()
    {
        if (!lines.IsEmpty)
            throw new ContentException(lines.Distinct().Order(StringComparer.Ordinal));
    }
}
