namespace Pimbel;

/// <summary>What a draw gave, which the reward window shows as several characters or as one.</summary>
public interface IDrawnCharacters
{
    bool IsSeveral { get; }

    bool IsOne { get; }
}
