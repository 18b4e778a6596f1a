namespace Pimbel;

/// <summary>Offers ways to more hearts.</summary>
// TODO(shop): the window
public sealed class NeedHeartLayer : WindowBase
{
    public Action<bool>? OnRetryStart;
}
