namespace Pimbel;

/// <summary>What the Mopples of one group have in common. An id begins with its family's letter: "B-1".</summary>
public sealed record MoppleFamily(MoppleGroup Group, char Letter, GoodsType Ball, string MiniBallSprite)
{
    public const char TolmoLetter = 'M';

    [ProcessWide]
    private static readonly MoppleFamily[] families =
    [
        new(MoppleGroup.BRUKO, 'B', GoodsType.MOPPLE_BALL_BRUKO, "bead_bruko_m"),
        new(MoppleGroup.PELISA, 'P', GoodsType.MOPPLE_BALL_PELISA, "bead_pelisa_m"),
        new(MoppleGroup.GONNO, 'G', GoodsType.MOPPLE_BALL_GONNO, "bead_gonno_m"),
        new(MoppleGroup.ZELAN, 'Z', GoodsType.MOPPLE_BALL_ZELAN, "bead_zelan_m"),
        new(MoppleGroup.TIFFO, 'T', GoodsType.MOPPLE_BALL_TIFFO, "bead_tiffo_m"),
        new(MoppleGroup.RAXO, 'R', GoodsType.MOPPLE_BALL_RAXO, "bead_raxo_m"),
        new(MoppleGroup.FENDRO, 'F', GoodsType.MOPPLE_BALL_FENDRO, "bead_fendro_m"),
    ];

    public static IReadOnlyList<MoppleFamily> All => families;

    public string NameKey => Group.ToString();

    public string DefaultId => $"{Letter}-1";

    /// <summary>Null for a Tolmo, a little Mopple or no id at all.</summary>
    public static MoppleFamily? Of(string? id) =>
        string.IsNullOrEmpty(id) ? null : Array.Find(families, family => family.Letter == char.ToUpperInvariant(id[0]));
}
