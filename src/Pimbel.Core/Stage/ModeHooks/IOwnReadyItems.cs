namespace Pimbel;

/// <summary>A mode whose stages take items of their own into play, in place of the usual four.</summary>
public interface IOwnReadyItems
{
    /// <summary>The items that can be taken into the stage, in their slots.</summary>
    GoodsType[] ReadyItems { get; }
}
