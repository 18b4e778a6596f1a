namespace Pimbel.Server;

/// <summary>Raised while the world reply is made.</summary>
public sealed record LobbyOpened : IGameEvent;

/// <summary>Raised while the stage-detail reply is made.</summary>
public sealed record StageViewed(StageMode Mode, StageMap Map, int BestGrade) : IGameEvent;

/// <summary>A play is about to be paid for.</summary>
public sealed record StageStarting(StageMode Mode, StageMap Map, StagePlay Play) : IGameEvent
{
    /// <summary>Boosters that the play gets for nothing.</summary>
    public HashSet<GoodsKind> FreeBoosters { get; } = [];

    /// <summary>Ends the request with the reply so far, taking nothing and starting nothing.</summary>
    public bool IsCancelled { get; set; }
}

/// <summary>Raised while the start reply is made. What that reply promises belongs in <see cref="StagePlay.Promises"/>.</summary>
public sealed record StageStarted(StageMode Mode, StageMap Map, StagePlay Play) : IGameEvent;

/// <summary>A clear is about to be recorded: the moment to add to its score and coins.</summary>
public sealed record StageScoring(StageOutcome Outcome) : IGameEvent;

/// <summary>A clear was recorded and paid.</summary>
public sealed record StageCleared(StageOutcome Outcome) : IGameEvent;

/// <summary>A play was saved, cleared or not. Raised last, and once however often the client sends it.</summary>
public sealed record StageEnded(StageOutcome Outcome) : IGameEvent;

/// <summary>Items used on the board were taken from the wallet.</summary>
public sealed record ItemsUsed(GoodsKind Item, int Count) : IGameEvent;
