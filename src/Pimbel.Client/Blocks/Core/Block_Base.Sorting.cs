/*
 * Keeps a block's draw group and its attachments on the same sorting layer and depth. Setting
 * SortingLayerName or Depth writes to the group and passes the value to each attachment in the
 * list.
 */
namespace Pimbel;

// A block sorts and fades as one group, within which its parts draw in the order of its template. Attachments follow it.
public partial class Block_Base
{
    public const string FloorLayer = SortingLayers.Board;
    public const string SelectedLayer = SortingLayers.Selected;
    public const string FlyingLayer = SortingLayers.Popup;

    public int Depth
    {
        get;
        // The value is stored before SetDepth runs, so an override that reads Depth sees the new
        // one.
        set
        {
            field = value;
            SetDepth(value);
        }
    }

    public string SortingLayerName
    {
        get => Group.SortingLayer;
        set
        {
            Group.SortingLayer = value;
            foreach (var attachment in BlockAttachments)
                attachment.SetSortingLayer(value);
        }
    }

    public List<IBlockAttachment> BlockAttachments { get; set; } = [];

    /// <summary>
    /// Fetched on first use and then kept, so no setup call is needed before sorting.
    /// </summary>
    protected DrawGroup Group => field ??= Object.EnsureComponent<DrawGroup>();

    public bool AddBlockAttachment(IBlockAttachment attachment)
    {
        if (BlockAttachments.Contains(attachment))
            return false;
        BlockAttachments.Add(attachment);
        // Hands over the current layer and depth, since the setters only reach attachments already
        // listed.
        attachment.Initialize(this, SortingLayerName, Depth);
        return true;
    }

    /// <summary>
    /// Removal only drops the list entry; the attachment itself is not told.
    /// </summary>
    public void RemoveBlockAttachment<T>() where T : IBlockAttachment => BlockAttachments.RemoveAll(attachment => attachment is T);

    public void RemoveBlockAttachment(IBlockAttachment attachment) => BlockAttachments.Remove(attachment);

    public bool HasBlockAttachment<T>() where T : IBlockAttachment => BlockAttachments.Exists(attachment => attachment is T);

    protected virtual void SetDepth(int baseDepth)
    {
        Group.SortingOrder = baseDepth;
        foreach (var attachment in BlockAttachments)
            attachment.SetSortingOrder(baseDepth);
    }
}
