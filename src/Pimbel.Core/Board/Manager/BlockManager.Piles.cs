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

    /// <summary>A bonus pair floats two words, and a Mopple's pair throws two missiles.</summary>
    private const int PairAhead = 2;

    [ProcessWide]
    private static readonly BlockEffectTypes[] bursts = [BlockEffectTypes.NormalDestroy, BlockEffectTypes.ComboDestroy, BlockEffectTypes.HammerDestroy];

    /// <summary>
    /// Kinds that come now and then, made while the stage loads so that the first pair costs play nothing: a bonus tile's word (0.2 ms a
    /// copy) and a Mopple's missile (0.5 ms). They end as before, destroyed, and those that come later are copied in play.
    /// </summary>
    [ProcessWide]
    private static readonly BlockEffectTypes[] madeAhead = [BlockEffectTypes.SpecialBlockDestroy, BlockEffectTypes.MoppleMissile];

    /// <summary>The combo's notes climb a scale of ten, and a cheer comes every third step.</summary>
    private const int ComboNotes = 10;

    /// <summary>What any board's matches and its combo hammer play.</summary>
    [ProcessWide]
    private static readonly string[] soundsAhead =
    [
        SoundFileName.SE_BLOCK_SELECT, SoundFileName.SE_SKILLBLOCK_CLEAR, SoundFileName.SE_HAMMER_ITEM_2, SoundFileName.VOICE_HAMMER,
        .. Enumerable.Range(1, ComboNotes).Select(SoundFileName.SE_BLOCK_CLEAR),
        .. Enumerable.Range(0, ComboNotes).Where(combo => combo % CheerEvery == 0).Select(SoundFileName.VOICE_COMBO),
    ];

    /// <summary>By kind of effect; only the bursts and the kinds made ahead have one.</summary>
    private readonly Pile?[] effectPiles = new Pile?[EffectKinds];

    /// <summary>
    /// The lighter bursts of a swept board, with a ring and without: every tile of the board is in the air at once, so each phase's tiles
    /// are made while the stage loads.
    /// </summary>
    private readonly Pile?[] sweepPiles = new Pile?[2];

    private readonly Template?[] sweepTemplates = new Template?[2];

    /// <summary>The piles of the mode's own bursts, by their templates.</summary>
    private readonly Dictionary<Template, Pile> keptBursts = [];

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
        Sound.Preload(Stage.Mode is ITilesOfItsOwn own ? soundsAhead.Concat(own.SoundsAhead) : soundsAhead);
        Sound.PrepareLoop(SoundFileName.SE_HAMMER_ITEM_1);
        Sound.PreparePetVoice();
        foreach (var type in bursts)
        {
            if (GetEffectTemplate(type) is { } template)
                (effectPiles[(int)type] ??= new Pile(template, () => Floor)).Fill(type == BlockEffectTypes.HammerDestroy ? HammerBurstsAhead : BurstsAhead);
        }

        foreach (var type in madeAhead)
        {
            if (GetEffectTemplate(type) is { } template)
                (effectPiles[(int)type] ??= new Pile(template, () => Floor)).Fill(PairAhead);
        }

        foreach (var (name, ahead) in (Stage.Mode as ITilesOfItsOwn)?.KeptBursts ?? [])
        {
            if (Bundles.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, name) is { } template)
                (keptBursts.TryGetValue(template, out var pile) ? pile : keptBursts[template] = new Pile(template, () => Floor)).Fill(ahead);
        }

        // Half of the tiles ring, the other half do not.
        int tiles = Map.MostTilesOfAPhase;
        for (int ringless = 0; ringless < sweepTemplates.Length; ringless++)
        {
            if (sweepTemplates[ringless] is { } template)
                (sweepPiles[ringless] ??= new Pile(template, () => Floor)).Fill((tiles + 1 - ringless) / 2);
        }
    }

    /// <summary>A hidden copy made ahead for a kind that has them, for its caller to place and show; else a new copy.</summary>
    private T? CreateEffect<T>(BlockEffectTypes type) where T : class
    {
        if (Array.IndexOf(madeAhead, type) < 0 || effectPiles[(int)type]?.Take() is not { } copy)
            return CreateFrom<T>(GetEffectTemplate(type), Floor);

        copy.SetParent(Floor);
        return copy.FindComponent<T>();
    }

    /// <summary>The burst of a tile that a sweep takes, in a checker of ringing and ringless ones.</summary>
    private Template? SweepBurstAt(Cell cell) => sweepTemplates[(cell.X + cell.Y) & 1] ?? GetBlockDestroyEffect(forceNormalEffect: false);

    private Pile? EffectPileOf(BlockEffectTypes[] kinds, Template template)
    {
        foreach (var type in kinds)
        {
            if (ReferenceEquals(effectTemplates[(int)type], template))
                return effectPiles[(int)type];
        }

        return null;
    }

    private Pile? PileOf(Template template)
    {
        // A Mopple tile spawns its word by its template, as a burst is.
        if ((EffectPileOf(bursts, template) ?? EffectPileOf(madeAhead, template)) is { } pile)
            return pile;

        for (int ringless = 0; ringless < sweepTemplates.Length; ringless++)
        {
            if (ReferenceEquals(sweepTemplates[ringless], template))
                return sweepPiles[ringless];
        }

        return keptBursts.GetValueOrDefault(template);
    }
}
