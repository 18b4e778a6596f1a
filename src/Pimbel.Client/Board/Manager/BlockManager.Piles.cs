namespace Pimbel;

// What a match makes, kept on piles for the next: a template copied in play costs 0.1 to 0.3 ms, and a pair comes every second or so.
public sealed partial class BlockManager
{
    /// <summary>Of each kind of burst: a burst lasts a second, in which a quick player's pairs leave six.</summary>
    private const int BurstsAhead = 6;

    private const int HammerBurstsAhead = 2;

    /// <summary>A quick pace keeps two counts in the air at once.</summary>
    private const int ComboAngelsAhead = 2;

    /// <summary>The pair that the first match needs, while its own pair goes with the line.</summary>
    private const int PlayerBoxesAhead = 2;

    [ProcessWide]
    private static readonly BlockEffectTypes[] bursts = [BlockEffectTypes.NormalDestroy, BlockEffectTypes.ComboDestroy, BlockEffectTypes.HammerDestroy];

    /// <summary>By kind of effect; only the bursts have one.</summary>
    private readonly Pile?[] effectPiles = new Pile?[EffectKinds];

    private Pile PlayerBoxes => field ??= new Pile(() => BuildBox(SelectionType.ByPlayer)?.Object);

    private Pile ComboAngels => field ??= new Pile(() => CreateEffect<ComboAngel>(BlockEffectTypes.Combo)?.Object);

    /// <summary>Draws the matches' paths, which it keeps.</summary>
    private LineDraw Lines => field ??= Object.AddComponent<LineDraw>();

    /// <summary>
    /// A copy of an effect under <paramref name="parent"/>, hidden for its caller to place and show. A burst comes from its pile, and its
    /// timer puts it back there.
    /// </summary>
    public SceneObject? TakeEffect(Template? template, SceneObject? parent)
    {
        if (template == null)
            return null;
        if (PileOf(template)?.Take() is not { } copy)
            return template.Instantiate(parent);

        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Makes, while the stage loads, what the first matches will need.</summary>
    private void FillPiles()
    {
        PlayerBoxes.Fill(PlayerBoxesAhead);
        ComboAngels.Fill(ComboAngelsAhead);
        Lines.MakePathsAhead();
        foreach (var type in bursts)
        {
            if (GetEffectTemplate(type) is { } template)
                (effectPiles[(int)type] ??= new Pile(template, () => Floor)).Fill(type == BlockEffectTypes.HammerDestroy ? HammerBurstsAhead : BurstsAhead);
        }
    }

    private Pile? PileOf(Template template)
    {
        foreach (var type in bursts)
        {
            if (ReferenceEquals(effectTemplates[(int)type], template))
                return effectPiles[(int)type];
        }

        return null;
    }
}
