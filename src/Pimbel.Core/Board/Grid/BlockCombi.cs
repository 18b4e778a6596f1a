namespace Pimbel;

/// <summary>A block, and the one that it replaced unless that was destroyed.</summary>
public sealed record BlockCombi(IBlock newBlock, IBlock? oldBlock);
