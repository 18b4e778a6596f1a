namespace Pimbel;

/// <summary>A feature's template for the intro that the reward window shows before a reward from this kind of source.</summary>
public sealed record RewardIntroTemplate(RewardWindow.RewardFrom From, string Template);

/// <summary>A feature's template for the view in which the reward window shows a reward of this kind.</summary>
public sealed record RewardViewTemplate(RewardWindow.RewardType Kind, string Template);
