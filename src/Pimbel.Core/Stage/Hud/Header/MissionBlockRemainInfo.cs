/*
 * Fills one header row for one kind of mission block. The constructor turns the block number into
 * a kind and an index, and from these settles which picture, spine and particle the row uses.
 * UpdateRemains then takes each new count and changes the label, the done mark and the sprite to
 * match, celebrating when the count differs from the one before.
 */
namespace Pimbel;

/// <summary>One kind of mission block in the header: its picture, and how many are left.</summary>
public sealed class MissionBlockRemainInfo
{
    private readonly Label label;
    private readonly SceneObject done;
    private readonly Sprite sprite;
    private readonly string? spriteNamePrefix;
    private readonly Skeleton? spine;
    private readonly Particles? particle;
    /// <summary>
    /// The count shown last. It is 0 before the first call, so a first count above zero is a change
    /// too.
    /// </summary>
    private int prev;

    public MissionBlockRemainInfo(SceneObject row, int blockNo)
    {
        label = row.Get<Label>("label");
        done = label.Get("sprite");
        sprite = row.Get<Sprite>("sprite");

        var kind = BlockRange.GetBlockTypeByNo(blockNo);
        // Counts from 1 within the kind: the kind's start number itself gives 1, so the first
        // monster gets "block_monster_01_s_".
        int index = blockNo - BlockRange.GetBlockStartNo(kind) + 1;
        spriteNamePrefix = kind switch
        {
            BlockType.Monster => $"block_monster_{index:D2}_s_",
            BlockType.JailQuib or BlockType.SkyLantern => null,
            _ => $"stew_{index}_",
        };
        spine = kind == BlockType.Mission ? row.Find<Skeleton>("spine_mission") : null;
        particle = kind == BlockType.Monster ? row.Find<Particles>("particle_monster") : null;

        // These two have a picture of their own.
        row.Find("jailquib")?.SetActive(kind == BlockType.JailQuib);
        row.Find("skylantern")?.SetActive(kind == BlockType.SkyLantern);
        sprite.SetActive(spriteNamePrefix != null);
    }

    public void UpdateRemains(int remains)
    {
        int left = Math.Max(0, remains);
        label.Text = left > 0 ? $"{left}" : "";
        done.SetActive(left == 0);
        if (left == 0)
            SoundManager.instance.PlaySound("se_mission_count");

        if (left != prev)
            Celebrate(left);
        prev = left;

        if (spriteNamePrefix == null)
            return;

        // The suffix tells open from finished: index 3 gives "stew_3_n" while blocks are left and
        // "stew_3_d" at zero.
        sprite.SpriteName = spriteNamePrefix + (left > 0 ? "n" : "d");
        sprite.UseNaturalSize();
    }

    private void Celebrate(int left)
    {
        if (MapData.instance.StageDetailType == StageDetailType.MISSION_BLOCK)
            spine?.Play("stew_ui_eff_clear");
        if (left == 0)
            particle?.Play();
    }
}
