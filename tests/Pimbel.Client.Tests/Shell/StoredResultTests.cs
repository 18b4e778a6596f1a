/*
 * Checks the copy of a game result that is kept in Prefs until the server has answered. SaveGame
 * with saveData writes the copy, RestoreResultData sends it, and Settle has to run before the
 * requests seen and the stored key are checked. The scripted server's answer, set before the
 * restore, decides whether the copy is deleted or stays for a later try.
 */
using Pimbel.Client.Tests.Api;

namespace Pimbel.Client.Tests.Shell;

public sealed class StoredResultTests : WireTest
{
    private const string Key = GameResultTemporaryStorage.PLAYER_PREFS_SAVE_KEY;

    public StoredResultTests() => UseScriptedServer();

    [Theory]
    [InlineData("World", "/api/game/save", false)]
    [InlineData("LittleWorld", "/api/littleWorld/save", false)]
    [InlineData("World", "/api/game/save", true)]
    public void AStoredResultGoesWhereItWasMeantAndAnyAnswerDeletesIt(string world, string path, bool refused)
    {
        // Collects the log from before the save, so that the last assertion covers the saving, the
        // sending and the answer.
        var logged = new List<string>();
        EngineLog.Written += (text, _, _) => logged.Add(text);
        DebugLogger.Init();
        // The scene decides the path when the result is saved. It is cleared before the restore,
        // so the right path can only come from the stored copy.
        SharedData.instance.beforeWorldSceneName = world;
        ApiRequest.SaveGame(new() { ["gamekey"] = "secret" }, saveData: true);
        Assert.DoesNotContain("secret", Prefs.GetString(Key));

        // As after a restart.
        SharedData.instance.beforeWorldSceneName = null;
        if (refused)
            Server.Refuse(ApiErrorType.GAMEKEY_EXPIRED, "HOME");
        else
            Server.Succeed("{}");
        GameResultTemporaryStorage.RestoreResultData();
        Settle();

        // The body arrives exactly as it was saved, although the copy in Prefs does not show it.
        Assert.Equal((path, """{"gamekey":"secret"}"""), (Server.Seen.Single().Target, Server.Seen.Single().Body));
        Assert.False(Prefs.HasKey(Key));
        Assert.DoesNotContain(logged, text => text.Contains("secret"));
    }

    // The server's verdict on what was sent goes with the copy; a failure of the server, the session or the version leaves it for later.
    [Theory]
    [InlineData(ApiErrorType.PARAMETER_CHECKSUM_FAILED, true)]
    [InlineData(ApiErrorType.PARAMETER_VALIDATION_FAILED, true)]
    [InlineData(ApiErrorType.INVALID_GAMEKEY, true)]
    [InlineData(ApiErrorType.GAMEKEY_EXPIRED, true)]
    [InlineData(ApiErrorType.UNAVAILABLE_STAGE, true)]
    [InlineData(ApiErrorType.GENERAL_ERROR, false)]
    [InlineData(ApiErrorType.UNKNOWN_ERROR, false)]
    [InlineData(ApiErrorType.REQUEST_HEADER_MISSED, false)]
    [InlineData(ApiErrorType.INVALID_SESSIONKEY, false)]
    [InlineData(ApiErrorType.SESSION_EXPIRED, false)]
    [InlineData(ApiErrorType.NEED_UPDATE, false)]
    [InlineData(ApiErrorType.UNDER_MAINTENANCE, false)]
    public void ARefusalDropsAStoredResultOnlyWhenItFindsFaultWithIt(ApiErrorType refusal, bool dropped)
    {
        // The rule is checked alone first, then through a real refusal, so the two cannot drift
        // apart.
        Assert.Equal(dropped, ResultRefusals.CondemnsResult(refusal));

        ApiRequest.SaveGame(new() { ["gamekey"] = "key" }, saveData: true);
        Server.Refuse(refusal, "NONE");
        GameResultTemporaryStorage.RestoreResultData();
        Settle();

        // The result is sent once whatever the refusal; a copy that stays is not sent again
        // straight away.
        Assert.Single(Server.Seen);
        Assert.Equal(dropped, !Prefs.HasKey(Key));
    }

    /// <summary>
    /// The first value fails as Base64; the other two decode but hold no stored result.
    /// </summary>
    [Theory]
    [InlineData("not Base64")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public void AnUnreadableCopyIsNeitherSentNorDeleted(string stored)
    {
        Prefs.SetString(Key, stored);

        GameResultTemporaryStorage.RestoreResultData();
        Settle();

        Assert.Empty(Server.Seen);
        Assert.Equal(stored, Prefs.GetString(Key));
    }
}
