namespace Pimbel;

/// <summary>What the box of today's login trophies counts. The trophy season answers it; where nothing answers, the box is empty.</summary>
public interface ILoginTrophies
{
    /// <summary>The trophies that today's login brought, and the player's total with them.</summary>
    (int Gained, int Total) OfTheDay { get; }
}
