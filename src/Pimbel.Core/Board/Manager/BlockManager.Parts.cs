namespace Pimbel;

// What the modes and events add to this board, asked at the board's fixed moments.
public sealed partial class BlockManager
{
    private List<IBoardPart>? parts;

    /// <summary>Made at the first ask, one of each feature that adds to boards, in the order of registration.</summary>
    private List<IBoardPart> Parts => parts ??= ClientFeatures.Game.All<BoardPartMaker>().Select(make => make(this)).ToList();

    /// <summary>This board's part of the given kind; null where no feature adds one.</summary>
    public T? Part<T>()
        where T : class, IBoardPart
    {
        foreach (var part in Parts)
        {
            if (part is T found)
                return found;
        }

        return null;
    }

    /// <summary>A flip tile leaves the board.</summary>
    public void OnFlipTileLeaving(Block_Flip tile)
    {
        foreach (var part in Parts)
            part.FlipTileLeaving(tile);
    }

    /// <summary>A volley of missiles has landed.</summary>
    public void OnVolleyLanded()
    {
        foreach (var part in Parts)
            part.VolleyLanded();
    }

    private void PartsOpened()
    {
        foreach (var part in Parts)
            part.Opened();
    }

    private bool PartsAddSpecials()
    {
        bool added = false;
        foreach (var part in Parts)
            added |= part.AddSpecials();
        return added;
    }

    private void PartsDealt()
    {
        foreach (var part in Parts)
            part.Dealt();
    }

    private void PartsRecounted()
    {
        foreach (var part in Parts)
            part.Recounted();
    }

    private void PartsEachFrame()
    {
        foreach (var part in Parts)
            part.EachFrame();
    }

    private bool PartsCover(BlockPosition cell)
    {
        foreach (var part in Parts)
        {
            if (part.Covers(cell))
                return true;
        }

        return false;
    }
}
