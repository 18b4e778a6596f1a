namespace Pimbel.Support;

// What the social screens' replies must carry for the windows that lay them out.
public static partial class WholeReplies
{
    /// <summary>The invitations' tab lays out what each number of friends invited brings.</summary>
    public static bool InviteRewards(ApiResult reply) => reply is Result { cumulativeInviteRewards: not null };
}
