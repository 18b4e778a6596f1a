/*
 * Replaces braces in a text with variables or with the result of a small calculation. Fill finds
 * the braces and substitutes values token by token, and Sum evaluates what results. A calculation
 * that cannot be worked out is reported at the given element.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>Fills {name}, {i*40-80} and {i:000}. Braces that name no variable, such as a text's {0}, stay as they are.</summary>
internal static partial class Placeholders
{
    public static string Fill(string text, IReadOnlyDictionary<string, string> scope, XElement where)
    {
        if (scope.Count == 0 || !text.Contains('{'))
            return text;

        return Braces().Replace(text, match =>
        {
            string body = match.Groups[1].Value;
            string format = match.Groups[2].Value;
            // A lone variable goes in as it is, so it need not be a number.
            if (format == "" && scope.TryGetValue(body, out string? value))
                return value;

            string[] tokens = [.. Token().Matches(body).Select(token => token.Value)];
            if (!tokens.Any(scope.ContainsKey))
                return match.Value;

            // With i = 3, {i*40-80} becomes 3 * 40 - 80 and prints 40, and {i:000} prints 003. A
            // value enters as a single token, so -2 stays whole.
            return format switch
            {
                "lower" => scope.GetValueOrDefault(body, body).ToLowerInvariant(),
                "upper" => scope.GetValueOrDefault(body, body).ToUpperInvariant(),
                _ => new Sum(new Queue<string>(tokens.Select(token => scope.GetValueOrDefault(token, token))), where, body)
                    .Evaluate().ToString(format == "" ? "0.####" : format, CultureInfo.InvariantCulture),
            };
        });
    }

    [GeneratedRegex(@"\{([\w\s.+\-*/%()]+)(?::([0#.]+|lower|upper))?\}")]
    private static partial Regex Braces();

    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();

    /// <summary>
    /// Each level calls the one that binds tighter: Terms, Factors, Operand. Evaluation empties the
    /// queue, so a Sum serves once.
    /// </summary>
    private sealed class Sum(Queue<string> tokens, XElement where, string text)
    {
        /// <summary>
        /// Tokens left over, as in '2 3', or a division by zero make the text malformed.
        /// </summary>
        public double Evaluate()
        {
            double value = Terms();

            // Adding zero turns a negative zero into one that prints without its sign.
            return tokens.Count == 0 && double.IsFinite(value) ? value + 0.0 : throw Malformed();
        }

        private double Terms()
        {
            double value = Factors();
            while (tokens.TryPeek(out string? next) && next is "+" or "-")
                value = tokens.Dequeue() == "+" ? value + Factors() : value - Factors();
            return value;
        }

        private double Factors()
        {
            double value = Operand();
            while (tokens.TryPeek(out string? next) && next is "*" or "/" or "%")
            {
                value = tokens.Dequeue() switch
                {
                    "*" => value * Operand(),
                    "/" => value / Operand(),
                    _ => value % Operand(),
                };
            }

            return value;
        }

        /// <summary>
        /// A minus sign or function takes only the next operand: 'floor(7/2)' is 3, but 'floor 7/2'
        /// is 3.5. Angles are in degrees. A missing operand reads as an empty word, which fails to
        /// parse.
        /// </summary>
        private double Operand() => (tokens.TryDequeue(out string? token) ? token : "") switch
        {
            "-" => -Operand(),
            "(" => Bracketed(),
            "floor" => Math.Floor(Operand()),
            "sin" => Math.Sin(double.DegreesToRadians(Operand())),
            "cos" => Math.Cos(double.DegreesToRadians(Operand())),
            var word => double.TryParse(word, CultureInfo.InvariantCulture, out double number) ? number : throw Malformed(),
        };

        private double Bracketed()
        {
            double value = Terms();
            return tokens.TryDequeue(out string? close) && close == ")" ? value : throw Malformed();
        }

        private ContentException Malformed() => where.Mistake($"'{{{text}}}' is not a sum of numbers");
    }
}
