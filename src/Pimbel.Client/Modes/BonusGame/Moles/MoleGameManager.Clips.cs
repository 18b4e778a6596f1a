/*
 * Holds the table of mole frame clips, filled on first use and then shared for the life of the
 * process. Reading spriteAnimationDatas triggers InitSpriteAnimationData when the table is empty,
 * and that method adds one entry per clip through Add, with Run writing out the longer numbered
 * sequences.
 */
namespace Pimbel;

// The moles' frame clips, shared by every hole.
public sealed partial class MoleGameManager
{
    [ProcessWide]
    private static readonly List<SpriteAnimationData> clipTable = [];

    /// <summary>
    /// Hands out the shared list itself, so a change made by one caller is seen by all.
    /// </summary>
    public static List<SpriteAnimationData> spriteAnimationDatas
    {
        get
        {
            if (clipTable.Count == 0)
                InitSpriteAnimationData();
            return clipTable;
        }
    }

    public static void InitSpriteAnimationData()
    {
        // Add does not look for duplicates, so this guard is what keeps a second call from
        // doubling the table. It must test clipTable, since reading the property while empty would
        // call back into this method.
        if (clipTable.Count > 0)
            return;

        Add("NORMAL_POP", false, ("mole_normal_01", 0), ("mole_normal_01", 0));
        Add("NORMAL_IDLE", true, ("mole_normal_01", 0.3f), ("mole_normal_02", 0.1f), ("mole_normal_03", 0.1f), ("mole_normal_01", 0.1f));
        Add("NORMAL_DEAD", false, ("mole_normal_04", 0.1f), ("mole_normal_05", 0));
        Add("FAST_POP", false, ("mole_normal_01", 0), ("mole_normal_01", 0));
        Add("FAST_IDLE", true, ("mole_normal_01", 0.1f), ("mole_normal_05", 0.1f), ("mole_normal_01", 0.1f), ("mole_normal_05", 0.1f));
        Add("FAST_DEAD", false, ("mole_normal_04", 0.1f), ("mole_normal_05", 0));
        Add("COIN_POP", false, ("mole_coin_01", 0), ("mole_coin_01", 0));
        Add("COIN_IDLE", true, ("mole_coin_01", 0.1f), ("mole_coin_02", 0.1f), ("mole_coin_03", 0.1f), ("mole_coin_04", 0.3f));
        Add("COIN_DEAD", false, ("mole_coin_05", 0), ("mole_coin_06", 0));
        Add("HELMET_POP", false, ("mole_helmet_01", 0), ("mole_helmet_01", 0));
        Add("HELMET_IDLE", true, ("mole_helmet_01", 0.3f), ("mole_helmet_02", 0.05f));
        Add("HELMET_IDLE_TAKEOFF", true, ("mole_helmet_04", 0), ("mole_helmet_04", 0));
        Add("HELMET_DEAD", false, ("mole_helmet_03", 0.06f), ("mole_helmet_04", 0.07f), ("mole_helmet_05", 0.07f));
        Add("BOMB_NORMAL_POP", false, ("mole_normal_bomb_01", 0), ("mole_normal_bomb_01", 0));
        // Run expands to mole_normal_bomb_01 up to mole_normal_bomb_07, and seven delays of 0.2
        // add up to 1.4.
        Add("BOMB_NORMAL_IDLE", true, Run("mole_normal_bomb", 7, 0.2f));
        Add("BOMB_NORMAL_DEAD", false, ("mole_normal_04", 0.1f), ("mole_normal_05", 0));
        Add("BOMB_HELMET_POP", false, ("mole_helmet_bomb_01", 0), ("mole_helmet_bomb_01", 0));
        Add("BOMB_HELMET_IDLE", false, Run("mole_helmet_bomb", 7, 0.2f));
        Add("BOMB_HELMET_DEAD", false, ("mole_helmet_05", 0), ("mole_helmet_06", 0));
        Add("BOMB_COIN_POP", false, ("mole_coin_bomb_01", 0), ("mole_coin_bomb_01", 0));
        Add("BOMB_COIN_IDLE", false, Run("mole_coin_bomb", 6, 0.25f));
        Add("BOMB_COIN_DEAD", false, ("mole_coin_05", 0), ("mole_coin_06", 0));
    }

    /// <summary>
    /// Numbers start at 1 and are padded to two digits, so the sprite names must follow that
    /// pattern without gaps.
    /// </summary>
    private static (string, float)[] Run(string prefix, int count, float delay) =>
        [.. Enumerable.Range(1, count).Select(n => ($"{prefix}_{n:00}", delay))];

    /// <summary>
    /// Each pair becomes one frame, in the order given; the delay belongs to the frame it is
    /// written with.
    /// </summary>
    private static void Add(string clip, bool loop, params (string Sprite, float Delay)[] frames) => clipTable.Add(new SpriteAnimationData
    {
        clipName = clip,
        loop = loop,
        playSprites = [.. frames.Select(frame => new SpriteAnimationFrame { spriteName = frame.Sprite, nextFrameDelay = frame.Delay })],
    });
}
