namespace Pimbel;

// A block sorts and fades as one group, within which its parts draw in the order of its template. Attachments follow it.
public partial class Block_Base
{
    public const string FloorLayer = SortingLayers.Board;
    public const string SelectedLayer = SortingLayers.Selected;
    public const string FlyingLayer = SortingLayers.Popup;

    private int _depth;

    public int Depth
    {
        get => _depth;
        set => SetDepth(value);
    }

    // A block in a window takes the window's layer, and its attachments must follow that.
    public string SortingLayerName
    {
        get => Group.SortingLayer;
        set => SetSortingLayer(value);
    }

    private List<IBlockAttachment> blockAttachments = [];

    public List<IBlockAttachment> BlockAttachments
    {
        get => blockAttachments;
        set => blockAttachments = value;
    }

    protected DrawGroup Group => field ??= Object.EnsureComponent<DrawGroup>();

    public bool AddBlockAttachment(IBlockAttachment attachment)
    {
        if (BlockAttachments.Contains(attachment))
            return false;
        BlockAttachments.Add(attachment);
        attachment.Initialize(this, SortingLayerName, Depth);
        return true;
    }

    public void RemoveBlockAttachment<T>() where T : IBlockAttachment => BlockAttachments.RemoveAll(attachment => attachment is T);

    public void RemoveBlockAttachment(IBlockAttachment attachment) => BlockAttachments.Remove(attachment);

    public bool HasBlockAttachment<T>() where T : IBlockAttachment => BlockAttachments.Exists(attachment => attachment is T);

    protected virtual void SetSortingLayer(string name)
    {
        Group.SortingLayer = name;
        foreach (var attachment in BlockAttachments)
            attachment.SetSortingLayer(name);
    }

    protected virtual void SetDepth(int baseDepth)
    {
        _depth = Group.SortingOrder = baseDepth;
        foreach (var attachment in BlockAttachments)
            attachment.SetSortingOrder(baseDepth);
    }
}
