namespace Pimbel;

/// <summary>Gems are drawn as one of five piles.</summary>
public static class GemPile
{
    /// <summary>The amounts at which the pile grows a picture.</summary>
    private static readonly int[] pouchSetGem = [1, 50, 100, 500, 1000];

    /// <summary>The first picture whose next step holds the amount, else the last.</summary>
    public static int IndexOf(int gems)
    {
        for (int index = 0; index < pouchSetGem.Length - 1; index++)
        {
            if (pouchSetGem[index + 1] >= gems)
                return index;
        }

        return pouchSetGem.Length - 1;
    }
}
