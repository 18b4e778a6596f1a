namespace Pimbel;

/// <summary>
/// A map's menu outside the little world has shown its counters afresh, after the mailbox's mark and before the treasures': the marks of
/// the buttons that follow the player's record may be set now.
/// </summary>
public sealed record MenuCountersShown(Menu Menu);
