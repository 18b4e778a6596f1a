namespace Pimbel;

/// <summary>The loading scene refreshes the treasure book: the features that keep the Mopples' tables and the book load what they lack.</summary>
public sealed record TreasureBookDue;

/// <summary>The player's buffs are to be asked afresh, a little after the loading scene has begun.</summary>
public sealed record UserBuffsDue;

/// <summary>The server has said which of the lobby's icons have news, each for its feature to mark.</summary>
public sealed record NewIconsHeard(ApiResultNewIcon Icons);
