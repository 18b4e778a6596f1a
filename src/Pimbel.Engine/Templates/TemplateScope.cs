/*
 * Substitute replaces each "$(…)" in a text with what Evaluate makes of it. Evaluate first tries
 * the whole expression as a name, then computes it by recursive descent: Sum calls Product,
 * Product calls Operand, and Operand returns to Sum for brackets. They share one span by
 * reference, and each cuts off the front what it has read. Names are sought in this scope and then
 * outwards through outer.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.Engine;

/// <summary>
/// The parameters and loop variables in force, and the "$(…)" that reads them: a name, or arithmetic such as size.x/2-40.
/// </summary>
internal sealed class TemplateScope(TemplateScope? outer = null)
{
    // Most scopes are a template's that declares nothing.
    private Dictionary<string, string>? values;

    /// <summary>
    /// Looks at this scope alone, unlike Lookup, which goes on to the outer ones.
    /// </summary>
    public bool Declares(string name) => values?.ContainsKey(name) == true;

    public void Set(string name, string value) => (values ??= [])[name] = value;

    public string Substitute(string text)
    {
        int start = text.IndexOf("$(", StringComparison.Ordinal);
        if (start < 0)
            return text;

        var result = new StringBuilder();
        int copied = 0;
        // The search resumes after the closing bracket in the source text, so a "$(" inside an
        // inserted value is not expanded.
        for (; start >= 0; start = text.IndexOf("$(", copied, StringComparison.Ordinal))
        {
            int end = ClosingBracket(text, start + 1);
            result.Append(text, copied, start - copied).Append(Evaluate(text[(start + 2)..end].Replace(" ", "")));
            copied = end + 1;
        }
        return result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>
    /// The index must be that of the opening bracket, or depth would be zero at once. Nested
    /// brackets are counted, so "$((a+1)*2)" ends at the last one.
    /// </summary>
    private static int ClosingBracket(string text, int opening)
    {
        for (int i = opening, depth = 0; i < text.Length; i++)
        {
            depth += text[i] switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth == 0)
                return i;
        }
        throw new TemplateException($"Expected a closing bracket in \"{text}\".");
    }

    private string? Lookup(string name) => values?.GetValueOrDefault(name) ?? outer?.Lookup(name);

    private string Evaluate(string expression)
    {
        // A whole name gives its text untouched, number or not. With size set to "100,40",
        // "$(size)" gives "100,40" and "$(size.x/2-40)" gives 10.
        if (Lookup(expression) is { } text)
            return text;

        ReadOnlySpan<char> rest = expression;
        float value = Sum(ref rest);
        return rest.IsEmpty
            ? value.ToString(CultureInfo.InvariantCulture)
            : throw new TemplateException($"Expected an operator at \"{rest}\".");
    }

    private float Sum(ref ReadOnlySpan<char> rest)
    {
        float value = Product(ref rest);
        // Looping, not recursing, groups from the left: 10-4-3 is 3.
        while (rest is ['+' or '-', ..])
            value += Take(ref rest) == '+' ? Product(ref rest) : -Product(ref rest);
        return value;
    }

    private float Product(ref ReadOnlySpan<char> rest)
    {
        float value = Operand(ref rest);
        while (rest is ['*' or '/' or '%' or '\\', ..])
        {
            value = Take(ref rest) switch
            {
                '*' => value * Operand(ref rest),
                '/' => value / Operand(ref rest),
                '%' => value % Operand(ref rest),
                _ => MathF.Floor(value / Operand(ref rest)),
            };
        }
        return value;
    }

    private float Operand(ref ReadOnlySpan<char> rest)
    {
        if (rest is ['-' or '(', ..])
        {
            if (Take(ref rest) == '-')
                return -Operand(ref rest);
            // In (2+3)*4 the inner sum stops at the bracket with 5, and Take steps over it so that
            // Product sees the "*".
            float inner = Sum(ref rest);
            Take(ref rest);
            return inner;
        }

        // A word ends at any operator, so a name such as a-b can be read only as the whole
        // expression.
        int length = rest.IndexOfAny("+-*/%\\)") is >= 0 and var end ? end : rest.Length;
        string word = rest[..length].ToString();
        rest = rest[length..];
        return float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : Variable(word);
    }

    private float Variable(string word)
    {
        string[] parts = word.Split('.');
        string text = Lookup(parts[0]) ?? throw new TemplateException($"Expected a parameter, but there is no \"{parts[0]}\".");
        string[] numbers = text.Split(',');
        // ".y" picks the second number, or the only one if there is no second. Any other suffix,
        // or none, picks the first.
        string chosen = parts is [_, "y"] ? numbers[Math.Min(1, numbers.Length - 1)] : numbers[0];
        return float.TryParse(chosen, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new TemplateException($"Expected a number in \"{word}\", not \"{chosen}\".");
    }

    private static char Take(ref ReadOnlySpan<char> rest)
    {
        char first = rest.IsEmpty ? throw new TemplateException("Expected more of the expression.") : rest[0];
        rest = rest[1..];
        return first;
    }
}
