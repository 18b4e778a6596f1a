namespace Pimbel.Model;

/// <summary>The way into the match server's push channel.</summary>
public class PushLoginToken
{
    public string? uri { get; set; }
    public string? token { get; set; }
}

public class PushNotification
{
    public string? channel { get; set; }
    public PushNotificationContent? content { get; set; }
}

public class PushNotificationContent
{
    public string? pong { get; set; }
    public MatchInvitation? onMatchInvitationArrive { get; set; }
    public MatchInvitation? onMatchInvitationDeny { get; set; }

    /// <summary>The key of the cancelled match.</summary>
    public string? onMatchInvitationCancel { get; set; }
}
