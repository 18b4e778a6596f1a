namespace Pimbel;

/// <summary>Piles of effects that are done, kept to be shown again: copying a template in play costs a frame a tenth of a millisecond or more.</summary>
public static class Spares
{
    /// <summary>The latest that is still there; one may have been destroyed with what it was on.</summary>
    public static T? PopLiving<T>(this Stack<T> spares) where T : EngineObject
    {
        while (spares.TryPop(out var spare))
        {
            if (spare != null)
                return spare;
        }

        return null;
    }
}
