/*
 * Sets up one board of a stage: its layout and pairs, the special blocks mixed into it, the bomb
 * timings, and when and how likely its monsters appear. PlayMap keeps these in a list and adds up
 * their matchRemovableBlocks. The layout is an array of arrays, so the type itself does not
 * enforce the 13 by 12 shape, and code that indexes it relies on the data keeping to it.
 */
namespace Pimbel.Model;

/// <summary>One board of a stage. Times are in seconds.</summary>
public partial class PlayMapPhase : SectionedRecord
{
    public int molePopup { get; set; }
    public int pairs { get; set; }
    public bool beginner { get; set; }
    public bool npc { get; set; }
    public int[]? blocks { get; set; }

    /// <summary>13 rows of 12 block numbers; 0 is an empty cell.</summary>
    public int[][]? map { get; set; }

    public int blackBombTime { get; set; }
    public int redBombTime { get; set; }
    public int purpleBombTime { get; set; }

    /// <summary>Below 1, the stage counts the blocks itself.</summary>
    public int matchRemovableBlocks { get; set; }

    /// <summary>Below 1, the board works it out from <see cref="map"/> and <see cref="pairs"/>.</summary>
    public int calculatedPairs { get; set; }

    public int greyBlocks { get; set; }
    public int reverseBlocks { get; set; }
    public Block_Cover_Zipper.ZipperBlockType zipperBlockType { get; set; }
    public int zipperBlocks { get; set; }
    public int bombBlocks { get; set; }
    public int bombBlocksTime { get; set; }
    public int clearAddSeconds { get; set; }
    public int clearAddScore { get; set; }
    public int exp { get; set; }
    public int monster1AppearanceSeconds { get; set; }
    /// <summary>
    /// No range is enforced on this or the other appearance probabilities; unset, they are 0.
    /// </summary>
    public double monster1AppearanceProb { get; set; }
    public int monster1HealthPoint { get; set; }
    public int monster2AppearanceSeconds { get; set; }
    public double monster2AppearanceProb { get; set; }
    public int monster2HealthPoint { get; set; }
    public int monster3AppearanceSeconds { get; set; }
    public double monster3AppearanceProb { get; set; }
    public int monster3Division1 { get; set; }
    public int monster3Division2 { get; set; }
    public bool towerBossUseYn { get; set; }
    /// <summary>
    /// The three tower boss arrays are separate and each may be null or of a different length, so
    /// check each one before reading them by a shared index.
    /// </summary>
    public int[]? towerBossAppearanceSeconds { get; set; }
    public string[]? towerBossChangeTrickType { get; set; }
    public int[]? towerBossChangeBlockPairCount { get; set; }
    public int bombBlocksRandom { get; set; }
    public int whaleTrickRatio { get; set; }
    public int whaleTrickMaxCount { get; set; }
    public int waterBombOpaque { get; set; }
    /// <summary>
    /// Null until set, unlike the plain int beside it, which starts at 0.
    /// </summary>
    public WaterBombType[]? waterBombTypes { get; set; }
    public int monster4AppearanceSeconds { get; set; }
    public double monster4AppearanceProb { get; set; }
    public int monster4ZoomOutSeconds { get; set; }
    public List<int>? justifyBlocks { get; set; }
    public bool moveBlockRow { get; set; }
}
