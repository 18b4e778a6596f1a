namespace Pimbel;

/// <summary>What every reply may say for the session as a whole. It reads before the features, which may build on it.</summary>
internal sealed class SessionFeature : ClientFeature
{
    public override int Order => Core - 1;

    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.Every, Take);

    // What a reply leaves out stays as it is.
    private static void Take(Result result)
    {
        var shared = SharedData.instance;
        shared.bossStages = result.bossStages ?? shared.bossStages;
        if (result.heartSave is { } heartSave)
        {
            shared.lastHeartSaveData = heartSave;
            DebugLogger.LogWarningFormat("***** HEART_SAVE : {0} {1}", heartSave.failCount, heartSave.isHeart);
        }
    }
}
