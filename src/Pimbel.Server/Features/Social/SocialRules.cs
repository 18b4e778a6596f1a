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
    Reward ForDuplicate,
    SocialRules.Step[] InviteSteps,
    SocialRules.Step[] WakeUpSteps,
    int WakeUpsPerDay,
    TimeSpan WakeUpAgainAfter)
{
    public static SocialRules Current => DataFiles.Load<SocialRules>("Social/rules.json");

    public sealed record Habit(LetterKind Kind, int Friends, Reward? Reward = null);

    /// <param name="Count">Friends invited, or asked to come back, in all.</param>
    /// <param name="InPlaceOf">What a character gives instead once the player has raised it as far as it goes.</param>
    public sealed record Step(int Count, Reward Reward, Reward? InPlaceOf = null);
}
