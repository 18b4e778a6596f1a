/*
 * Numbers the zipper types from 1 to 4, with 0 for NONE.
 */
namespace Pimbel;

public partial class Block_Cover_Zipper
{
    public enum ZipperBlockType
    {
        NONE = 0,
        ATYPE = 1,
        BTYPE = 2,
        CTYPE = 3,
        DTYPE = 4,
    }
}
