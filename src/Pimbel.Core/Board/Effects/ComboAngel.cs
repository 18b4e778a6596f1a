namespace Pimbel;

/// <summary>The combo's count, which floats up from a match. The board keeps those that have floated away on a pile, to show the next count.</summary>
public sealed class ComboAngel : Component
{
    private const int Lowest = 2;
    private const int Highest = 10;

    // Bound by the template.
    private SpriteRenderer numberSprite = null!;

    private List<Tween>? tweens;

    /// <summary>
    /// The counts' pictures, from the lowest up, found while the stage loads: they lie in no sheet, and finding one by its name through
    /// the open bundles cost a match's frame 0.02 to 0.07 ms.
    /// </summary>
    private readonly Picture?[] numbers = new Picture?[Highest - Lowest + 1];

    // Bound here rather than by the template, whose call by name costs the frame in which a count first floats away.
    protected override void OnCreated()
    {
        if (Object.FindInChildren<AlphaTween>() is { } fade)
            fade.Finished += OnCompleteAlphaAnimation;
        for (int combo = Lowest; combo <= Highest; combo++)
            numbers[combo - Lowest] = SpriteSheetCollection.GetSprite($"combo{combo:D2}");
    }

    /// <summary>Sets a kept angel floating from the start again.</summary>
    public void Replay()
    {
        SetActive(true);
        tweens ??= Object.FindAllInChildren<Tween>();
        foreach (var tween in tweens)
            tween.Restart();
    }

    public void Show(IBlock? block, int combo)
    {
        if (block == null || combo is < Lowest or > Highest)
        {
            PutAway();
            return;
        }

        numberSprite.Picture = numbers[combo - Lowest];
        Object.Position = block.Position;
    }

    /// <summary>Goes back on the pile before its float is over, for a count that takes its place.</summary>
    public void Leave()
    {
        if (Object.ActiveSelf)
            PutAway();
    }

    private void OnCompleteAlphaAnimation() => PutAway();

    private void PutAway() => Object.PutAway();
}
