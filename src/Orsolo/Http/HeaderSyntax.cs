namespace Orsolo.Http;

internal static class HeaderSyntax
{
    /// <summary>A line break in a header would let its text add headers, or a whole request, of its own.</summary>
    public static void RefuseLineBreaks(string name, string value)
    {
        if (name.AsSpan().ContainsAny('\r', '\n') || value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"The header \"{name.ReplaceLineEndings(" ")}\" holds a line break.");
    }
}
