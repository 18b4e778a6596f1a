namespace Pimbel;

/// <summary>Gems are drawn as one of five piles.</summary>
public static class GemPile
{
    private static readonly int[] MostGems = [50, 100, 500, 1000];

    public static int IndexOf(int gems) => MostGems.Count(most => gems > most);
}
