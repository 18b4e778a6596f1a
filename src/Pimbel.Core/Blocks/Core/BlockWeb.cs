namespace Pimbel;

/// <summary>A spider's web. It hangs on a tile, and takes no cell of its own.</summary>
public sealed class BlockWeb : Block_Base
{
    public override string ToString() => "SpiderWeb";
}
