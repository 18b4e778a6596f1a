using System.Text.RegularExpressions;

namespace Pimbel.Support;

/// <summary>Logs the traffic with the game server, without its credentials.</summary>
internal static partial class ApiLog
{
    private const string Credentials = "accessToken|atk|sessionKey|snk|token|tkn|key";
    private const int MostCharacters = 16 * 1024;

    public static void Json(string text) =>
        DebugLogger.LogWarning(JsonCredential().Replace(text[..Math.Min(text.Length, MostCharacters)], "\"$1\":\"***\""));

    public static void Address(string address) => DebugLogger.LogWarning(">>> " + QueryCredential().Replace(address, "$1***"));

    // The closing quote is optional because a reply may be cut off in the middle of a credential.
    [GeneratedRegex($"\"({Credentials})\"\\s*:\\s*\"(?:[^\"\\\\]|\\\\.)*\"?")]
    private static partial Regex JsonCredential();

    [GeneratedRegex($"([?&](?:{Credentials})=)[^&]*")]
    private static partial Regex QueryCredential();
}
