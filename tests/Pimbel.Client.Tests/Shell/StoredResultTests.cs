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
        var logged = new List<string>();
        EngineLog.Written += (text, _, _) => logged.Add(text);
        DebugLogger.Init();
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

        Assert.Equal((path, """{"gamekey":"secret"}"""), (Server.Seen.Single().Target, Server.Seen.Single().Body));
        Assert.False(Prefs.HasKey(Key));
        Assert.DoesNotContain(logged, text => text.Contains("secret"));
    }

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
