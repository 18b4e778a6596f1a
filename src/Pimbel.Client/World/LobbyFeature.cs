namespace Pimbel;

/// <summary>What the lobby hears of the session's changes.</summary>
internal sealed class LobbyFeature : ClientFeature
{
    public override int Order => Core;

    public override void Register(ClientFeatureSetup on) => on.Notice<ItemGachaChanged>(_ =>
    {
        if (WorldInitializer.instance != null)
            WorldInitializer.instance.menu?.UpdateItemGacha();
    });
}
