namespace Pimbel.Vendors;

/// <summary>A member of the publisher's platform: the player or a friend.</summary>
public sealed record VelmarMember(string MemberId, MessengerProfile? Profile);

public sealed record MessengerProfile(string UserId, string InvitationId, string Nickname, string ThumbnailUrl, bool AllowsMessages);

public enum PushKind
{
    Player,
    Night,
}
