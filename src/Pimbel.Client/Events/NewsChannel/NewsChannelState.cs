namespace Pimbel;

/// <summary>The news channel's event that the lobby's reply announced, whose button opens its page.</summary>
public sealed class NewsChannelState : FeatureState
{
    public static NewsChannelState Session => SharedData.instance.StateOf<NewsChannelState>();

    public NewsChannelEvent? newsChannelEvent { get; set; }
}
