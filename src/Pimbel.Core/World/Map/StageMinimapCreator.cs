/*
 * Paints the loaded board cell by cell into a small transparent texture, and tells which part of
 * it holds cells. GetMinimap asks MapData for each block number, GetBlockType turns the number
 * into a kind, GetBlockTexture finds that kind's picture, and CopyTexture puts it on the canvas.
 * FilledPart goes through the same cells with the same geometry but draws nothing, so a change to
 * the cell layout has to be made in both. Positions are in units with y counting upwards until
 * CopyTexture turns them into canvas pixels.
 */
using SkiaSharp;

namespace Pimbel;

/// <summary>Draws the small picture of a board that the stage's information screen shows.</summary>
public sealed class StageMinimapCreator
{
    public const int blockWidth = 15;
    public const int blockHeight = 17;
    public const int minimapWidth = 192;
    public const int minimapHeight = 238;

    /// <summary>
    /// Lower left corner, in units, of column 0 in row 0, which is the top row: each further row
    /// lies 17 lower.
    /// </summary>
    private const int FirstCellX = 6;
    private const int FirstCellY = 211;

    /// <summary>Pixels a unit, so that the stage's information can show a small board enlarged and still sharp.</summary>
    private const int Zoom = 3;

    /// <summary>Units left round the board when only its filled part is shown.</summary>
    private const float FilledMargin = 3;

    /// <summary>
    /// NONE has no entry, which is what leaves its cells undrawn: GetBlockTexture finds neither
    /// picture nor file for it and gives null.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<MINIMAP_BLOCK_TYPE, string> blockFilename = new()
    {
        [MINIMAP_BLOCK_TYPE.BASIC] = "block_basic",
        [MINIMAP_BLOCK_TYPE.BLINK] = "block_blink",
        [MINIMAP_BLOCK_TYPE.DISTURB] = "block_disturb",
        [MINIMAP_BLOCK_TYPE.KEY] = "block_key",
        [MINIMAP_BLOCK_TYPE.LOCK] = "block_lock",
        [MINIMAP_BLOCK_TYPE.NUMBER] = "block_number",
        [MINIMAP_BLOCK_TYPE.QUESTION] = "block_question",
        [MINIMAP_BLOCK_TYPE.OBSTACLE] = "side_box",
        [MINIMAP_BLOCK_TYPE.BOMB] = "block_bomb",
        [MINIMAP_BLOCK_TYPE.DESTINY] = "block_machine_01",
        [MINIMAP_BLOCK_TYPE.ACOG1] = "block_acog1",
        [MINIMAP_BLOCK_TYPE.ACOG2] = "block_acog2",
        [MINIMAP_BLOCK_TYPE.MISSION] = "miniblock_mission",
        [MINIMAP_BLOCK_TYPE.MINEBOMB] = "block_minebomb",
        [MINIMAP_BLOCK_TYPE.IronNet] = "miniblock_wire_netting",
        [MINIMAP_BLOCK_TYPE.JailQuib] = "block_quib_s",
        [MINIMAP_BLOCK_TYPE.SkyLantern] = "block_lantern_s",
    };

    /// <summary>
    /// Filled as kinds are first asked for. A load that gave null is kept too, so this object does
    /// not try it again.
    /// </summary>
    private readonly Dictionary<MINIMAP_BLOCK_TYPE, Picture?> blockTextures = [];

    public enum MINIMAP_BLOCK_TYPE
    {
        NONE,
        BASIC,
        BLINK,
        DISTURB,
        KEY,
        LOCK,
        NUMBER,
        QUESTION,
        OBSTACLE,
        BOMB,
        DESTINY,
        ACOG1,
        ACOG2,
        MISSION,
        MINEBOMB,
        IronNet,
        JailQuib,
        SkyLantern,
    }

    /// <summary>
    /// The block's type decides first, and its number only where the type has no arm here. A number
    /// that no arm lists becomes BASIC, so a block unknown to this table still shows as a filled
    /// cell.
    /// </summary>
    public static MINIMAP_BLOCK_TYPE GetBlockType(int blockNo) => BlockRange.GetBlockTypeByNo(blockNo) switch
    {
        BlockType.Octopus => MINIMAP_BLOCK_TYPE.BOMB,
        BlockType.MineBomb => MINIMAP_BLOCK_TYPE.MINEBOMB,
        BlockType.Mission or BlockType.Monster => MINIMAP_BLOCK_TYPE.MISSION,
        BlockType.JailQuib => MINIMAP_BLOCK_TYPE.JailQuib,
        BlockType.SkyLantern => MINIMAP_BLOCK_TYPE.SkyLantern,
        _ => blockNo switch
        {
            0 or BlockRange.WallNo => MINIMAP_BLOCK_TYPE.NONE,
            1001 => MINIMAP_BLOCK_TYPE.QUESTION,
            2001 => MINIMAP_BLOCK_TYPE.BLINK,
            >= 4901 and <= 4903 => MINIMAP_BLOCK_TYPE.BOMB,
            >= 5001 and <= 5003 => MINIMAP_BLOCK_TYPE.KEY,
            >= 5101 and <= 5103 => MINIMAP_BLOCK_TYPE.LOCK,
            >= 5301 and <= 5309 => MINIMAP_BLOCK_TYPE.NUMBER,
            5401 or 5402 => MINIMAP_BLOCK_TYPE.DESTINY,
            6301 or 6302 => MINIMAP_BLOCK_TYPE.ACOG1,
            6303 or 6304 => MINIMAP_BLOCK_TYPE.ACOG2,
            6501 => MINIMAP_BLOCK_TYPE.IronNet,
            9001 => MINIMAP_BLOCK_TYPE.DISTURB,
            _ => MINIMAP_BLOCK_TYPE.BASIC,
        },
    };

    /// <summary>A new picture of the loaded map's current phase, whichever is asked for. Null when no map is loaded.</summary>
    public Texture? GetMinimap(int phase = 0)
    {
        var map = MapData.instance;
        if (map.GetMap() == null)
            return null;

        var minimap = new Texture(minimapWidth * Zoom, minimapHeight * Zoom) { PixelsPerUnit = Zoom };
        minimap.Fill(Color.Clear);
        using var canvas = minimap.OpenCanvas();
        // The wall goes on before the blocks, so that they paint over it.
        if (map.GetObstacle())
            CopyTexture(0, 0, minimapWidth, minimapHeight, GetBlockTexture(MINIMAP_BLOCK_TYPE.OBSTACLE), canvas);

        for (var row = 0; row < BoardGrid.Rows; row++)
        {
            for (var column = 0; column < BoardGrid.Columns; column++)
            {
                var picture = GetBlockTexture(GetBlockType(map.GetBlockNo(column, row)));
                // Column 2 of row 1 lands at x = 6 + 30 = 36 and y = 211 - 17 = 194.
                CopyTexture(FirstCellX + blockWidth * column, FirstCellY - blockHeight * row, blockWidth, blockHeight, picture, canvas);
            }
        }

        return minimap;
    }

    /// <summary>
    /// The part of the minimap that the loaded map's cells take up, in fractions of it from its bottom left; all of it for a walled board,
    /// whose wall runs round the edge.
    /// </summary>
    public static Rect FilledPart()
    {
        var map = MapData.instance;
        var whole = new Rect(0, 0, 1, 1);
        if (map.GetMap() == null || map.GetObstacle())
            return whole;

        Rect? filled = null;
        for (var row = 0; row < BoardGrid.Rows; row++)
        {
            for (var column = 0; column < BoardGrid.Columns; column++)
            {
                if (GetBlockType(map.GetBlockNo(column, row)) == MINIMAP_BLOCK_TYPE.NONE)
                    continue;
                var cell = new Rect(FirstCellX + blockWidth * column, FirstCellY - blockHeight * row, blockWidth, blockHeight);
                // The first filled cell starts the rectangle, and later ones widen it; empty cells
                // between them end up inside.
                filled = filled?.Union(cell) ?? cell;
            }
        }

        if (filled is not { } part)
            return whole;
        // With only column 2 of row 1 filled, the cell at 36, 194 gives 33/192, 191/238, 21/192
        // and 23/238.
        return new Rect(
            (part.X - FilledMargin) / minimapWidth, (part.Y - FilledMargin) / minimapHeight,
            (part.Width + 2 * FilledMargin) / minimapWidth, (part.Height + 2 * FilledMargin) / minimapHeight);
    }

    public Picture? GetBlockTexture(MINIMAP_BLOCK_TYPE type)
    {
        if (!blockTextures.TryGetValue(type, out var picture) && blockFilename.TryGetValue(type, out var file))
            picture = blockTextures[type] = BuiltInAssets.Load<Picture>($"BlockImages/{file}");
        return picture;
    }

    /// <summary>Copies the lower left corner of a picture. Our y counts upwards, and the canvas's downwards.</summary>
    private static void CopyTexture(int x, int y, int width, int height, Picture? source, SKCanvas target)
    {
        if (source == null)
            return;

        // At two pixels a unit, a cell takes 30 by 34 pixels from the picture's lower left;
        // whatever lies above or to the right is cut off.
        var corner = new Vector2(width, height) * source.PixelsPerUnit;
        // The canvas measures from its top edge: a cell at y = 194 starts (238 - 194 - 17) * 3 =
        // 81 pixels down, and covers 45 by 51 pixels.
        target.DrawImage(
            source.Image,
            SKRect.Create(0, source.PixelSize.Y - corner.Y, corner.X, corner.Y),
            SKRect.Create(x * Zoom, (minimapHeight - y - height) * Zoom, width * Zoom, height * Zoom),
            new SKSamplingOptions(SKFilterMode.Linear));
    }
}
