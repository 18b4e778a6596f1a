using static Pimbel.BoardController;

namespace Pimbel;

/// <summary>
/// The board of one stage. It owns the grid: blocks answer its questions, and it moves, kills, removes and creates them.
/// Each of its jobs has a file; the rules that need no scene are <see cref="PathGrid"/>, <see cref="Recount"/> and <see cref="Shuffler"/>.
/// </summary>
public sealed partial class BlockManager : SceneSingleton<BlockManager>
{
    private int remainPauseBlindCount = 1;

    public const string FloorLayerName = "BoardFloor1";
    public const string SelectedLayerName = "Selected";

    /// <summary>From one cell to the next. Rows go down the screen.</summary>
    public static readonly Vector2 blockSize = new(66, -77);

    /// <summary>Where the top left cell lies on the floor.</summary>
    public static readonly Vector2 blockPositionOffset = new(-19, -62);

    private readonly IBlock?[,] blockMap = new IBlock?[BoardGrid.Columns, BoardGrid.Rows];

    /// <summary>The grid, as [x, y].</summary>
    public IBlock?[,] Blocks => blockMap;

    /// <summary>The parent of every block and effect.</summary>
    public SceneObject? Floor { get; private set; }

    public Camera? MainCamera { get; private set; }

    public WhaleBubble? WhaleBubble { get; private set; }

    /// <summary>While it is below 1, tiles hide their faces when the application is paused.</summary>
    public int RemainPauseBlindCount => remainPauseBlindCount;

    private static BoardController Stage => BoardController.instance;

    private static BoardStatus Status => Stage.CurrentBoardStatus;

    private static MapData Map => MapData.instance;

    private static SharedData Session => SharedData.instance;

    private static IngameUIManager Hud => IngameUIManager.instance;

    private static SoundManager Sound => SoundManager.instance;

    public static bool IsFirstPhase => Map.AmountPhases == 0;

    private ref IBlock? this[Cell cell] => ref blockMap[cell.X, cell.Y];

    public static Vector2 LocalPositionOf(int x, int y) => blockPositionOffset + blockSize * new Vector2(x, y);

    /// <summary>Lower rows draw over upper ones, and right over left.</summary>
    public static int DepthOf(int x, int y) => 100 * x + 1000 * y;

    public void ResetRemainPauseBlindCount() => remainPauseBlindCount = 0;

    public void PauseGame(bool paused)
    {
        if (paused)
            ResetRemainPauseBlindCount();

        if (!HammerMode)
            return;

        if (paused)
            Sound.StopSound(SoundFileName.SE_HAMMER_ITEM_1);
        else
            Sound.PlaySound(SoundFileName.SE_HAMMER_ITEM_1, loop: true);
    }

    protected override void OnDestroyed()
    {
        // These keep a stage's turn, countdowns, rhythm and draw, and the next stage must start afresh.
        Block_Number.ingameNumberBlockManager = null;
        Block_Octopus.ingameOctopusBlockManager = null;
        Block_Blink.ingameBlinkBlockManager = null;
        Block_Destiny.ingameDestinyBlockManager = null;
    }

    private static void DropSelection() => Stage.IngameTouchManager?.DeselectBlock();

    public static bool RollPercent(double chance) => Rng.Range(0f, 100f) <= chance;

    /// <summary>The first value at which the running sum of the weights reaches a draw from 0 to 1.</summary>
    private static int DrawWeighted(params ReadOnlySpan<(int Value, float Weight)> odds)
    {
        float draw = Rng.Value;
        foreach (var (value, weight) in odds)
        {
            draw -= weight;
            if (draw <= 0)
                return value;
        }

        return odds[^1].Value;
    }
}
