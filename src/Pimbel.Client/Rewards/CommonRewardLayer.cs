namespace Pimbel;

/// <summary>Announces goods, a Mopple, or that a limit has been reached.</summary>
// TODO(rewards): the layer itself
public partial class CommonRewardLayer : WindowBase
{
    public enum RewardType
    {
        Item = 0,
        Mopple = 1,
        Max = 2,
    }
}
