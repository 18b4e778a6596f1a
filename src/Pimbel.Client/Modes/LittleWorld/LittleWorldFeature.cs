namespace Pimbel;

/// <summary>The little world: its stages are normal ones, played from its own map with a header of its own.</summary>
internal sealed class LittleWorldFeature : ClientFeature
{
    // After the modes of a stage's kind, which keep their own ways in the little world too.
    public override int Order => 1;

    public override void Register(ClientFeatureSetup on) => on.Mode(new LittleWorldMode());
}

/// <summary>A stage entered from the little world's map.</summary>
internal sealed class LittleWorldMode : StageMode
{
    private const string Header = "MoppleLittleWorldHeader";

    /// <summary>The template of a plain header where the player is now.</summary>
    public static string HeaderHere => PimbelUtils.IsLittleWorldBefore() ? Header : IngameUIManager.NormalHeader;

    public override bool IsActive(MapData map) => PimbelUtils.IsLittleWorldBefore();

    public override bool AttachHeader(IngameUIManager hud)
    {
        hud.AttachHeader<IngameLittleWorldHeader>(ASSET_BUNDLES.INGAME_NORMAL, Header);
        return true;
    }
}
