namespace Pimbel;

/// <summary>The news channel's button in the lobby, shown while its event runs.</summary>
internal sealed class NewsChannelFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.World, result => NewsChannelState.Session.newsChannelEvent = result.Events().newsChannelEvent);
        on.MenuEntry(MenuSlot.Right, NewsChannelButton.Template);
    }
}
