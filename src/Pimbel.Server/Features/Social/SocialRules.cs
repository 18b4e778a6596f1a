namespace Pimbel.Server.Social;

/// <summary>What rules.json explains.</summary>
public sealed record SocialRules(
    int GiftDays,
    int FriendMailDays,
    int DeedsPerDay,
    TimeSpan LongestAnswer,
    SocialRules.Habit[] Habits,
    string[] Frames,
    string[] Pictures,
    Reward ForDuplicate)
{
    public static SocialRules Current => DataFiles.Load<SocialRules>("Social/rules.json");

    public sealed record Habit(LetterKind Kind, int Friends, Reward? Reward = null);
}
