namespace Pimbel;

/// <summary>How a reward cell shows a view of a kind that a feature marks, from that feature's fields of the view.</summary>
public sealed record RewardCellFill(CommonRewardType Kind, Action<CommonRewardObject, CommonRewardView> Fill);

/// <summary>What the reward window shows for a grant's outcome that a feature gives, from that feature's field of the grant.</summary>
public sealed record GrantShown(CommonRewardResultType Outcome, RewardWindow.RewardFrom From, Func<CommonRewardResult, object?> Given);
