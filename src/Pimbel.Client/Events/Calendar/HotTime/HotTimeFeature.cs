namespace Pimbel;

/// <summary>The hot time's button in the lobby, which the lobby fills once a visit with the boost events of its reply.</summary>
internal sealed class HotTimeFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.MenuEntry(MenuSlot.Right, "HotTime", order: -1);
        on.Notice<LobbyMenuFilled>(filled => HotTimeButton.ShowOn(filled.Menu, filled.Result.Events().hotEvents));
    }
}
