namespace Pimbel;

/// <summary>The combo's count, which floats up from a match.</summary>
public sealed class ComboAngel : Component
{
    private const int Lowest = 2;
    private const int Highest = 10;

    // Bound by the template.
    private SpriteRenderer numberSprite = null!;

    public void Show(IBlock? block, int combo)
    {
        if (block == null || combo is < Lowest or > Highest)
        {
            Object.Destroy();
            return;
        }

        numberSprite.Picture = SpriteSheetCollection.GetSprite($"combo{combo:D2}");
        Object.Position = block.Position;
    }

    private void OnCompleteAlphaAnimation() => Object.Destroy();
}
