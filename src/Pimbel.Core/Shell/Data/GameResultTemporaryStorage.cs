using System.Security.Cryptography;
using System.Text.Json;

namespace Pimbel;

/// <summary>
/// Keeps an encrypted copy of a stage's result until the server has answered it, so that a crash or a lost connection does not
/// cost the player a clear. The loading scene sends what is left over. No failure in here reaches the caller.
/// </summary>
public static class GameResultTemporaryStorage
{
    public const string PLAYER_PREFS_SAVE_KEY = "RecentResult";

    /// <summary>The endpoint depends on the world that was played, which a restarted game no longer knows.</summary>
    private const string PathKey = "RecentResultPath";
    private const string UsualPath = "/api/game/save";

    /// <summary>Filler for the one block that <see cref="SimpleAes"/> cannot give back.</summary>
    private const string IvKey = "PIMBELGAMERESULT";

    public static void SaveResultData(string jsonData, string apiPath)
    {
        try
        {
            using var cipher = new SimpleAes();
            Prefs.SetString(PLAYER_PREFS_SAVE_KEY, cipher.Encrypt(IvKey + jsonData));
            Prefs.SetString(PathKey, apiPath);
            Prefs.Save();
            DebugLogger.LogWarning("DataSaved");
        }
        catch (Exception error) when (IsCipherFailure(error))
        {
            DebugLogger.LogError($"The stage's result could not be stored: {error.Message}");
        }
    }

    /// <summary>Encrypts a filler and throws it away, while a stage loads: the cipher's first use, 2 ms, would fall in the clear's frame.</summary>
    public static void RehearseCipher()
    {
        try
        {
            using var cipher = new SimpleAes();
            cipher.Encrypt(IvKey);
        }
        catch (Exception error) when (IsCipherFailure(error))
        {
            // The clear's own save reports it.
        }
    }

    /// <summary>Sends the stored copy, and deletes it once the server has taken it or found fault with it.</summary>
    public static void RestoreResultData()
    {
        if (ReadBody() is not { } body)
            return;

        var sent = Prefs.GetString(PLAYER_PREFS_SAVE_KEY);
        new ApiRequest(Prefs.GetString(PathKey, UsualPath), HttpMethod.Post, reqParams: null, showLoading: false)
            .SetRawData(body)
            .SetHandleError()
            .Call(_ => DeleteUnlessReplaced(sent), refusal => OnRefused(refusal, sent));
    }

    public static void DeleteResultData()
    {
        Prefs.DeleteKey(PLAYER_PREFS_SAVE_KEY);
        Prefs.DeleteKey(PathKey);
        Prefs.Save();
    }

    // A refusal that says nothing about the result itself leaves it to be sent again.
    private static void OnRefused(ApiErrorType refusal, string sent)
    {
        if (ResultRefusals.CondemnsResult(refusal))
            DeleteUnlessReplaced(sent);
    }

    private static void DeleteUnlessReplaced(string sent)
    {
        if (Prefs.GetString(PLAYER_PREFS_SAVE_KEY) == sent)
            DeleteResultData();
    }

    /// <summary>Null when there is no copy, or none that can be read.</summary>
    private static string? ReadBody()
    {
        if (Prefs.GetString(PLAYER_PREFS_SAVE_KEY) is not { Length: > 0 } stored)
            return null;

        try
        {
            using var cipher = new SimpleAes();
            var body = cipher.Decrypt(stored);
            using var parsed = JsonDocument.Parse(body);
            return parsed.RootElement.ValueKind == JsonValueKind.Object ? body : null;
        }
        catch (Exception error) when (error is JsonException || IsCipherFailure(error))
        {
            return null;
        }
    }

    private static bool IsCipherFailure(Exception error) =>
        error is CryptographicException or FormatException or ArgumentException or KeyNotFoundException;
}
