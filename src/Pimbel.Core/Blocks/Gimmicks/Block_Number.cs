namespace Pimbel;

/// <summary>Numbers go in ascending order; one whose turn has not come is dimmed.</summary>
public sealed class Block_Number : Block_Frame, IBlockHammer
{
    private const int HighestPicture = 10;

    public static IngameNumberBlockManager? ingameNumberBlockManager;

    private bool myTurn;

    public int shapeNo => Variant;

    public override bool IsPressable => myTurn && base.IsPressable;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        (ingameNumberBlockManager ??= new()).Add(this);
        SetNextNumber(ingameNumberBlockManager.CurrentNumber);
    }

    public bool CanDestroyByHammer() => IsPressable;

    public override bool IsSame(IBlock? other) => myTurn && other is Block_Number number && number.shapeNo == shapeNo;

    public override void Kill(BlockKilledBy killedBy, IBlock? pairBlock)
    {
        base.Kill(killedBy, pairBlock);
        ingameNumberBlockManager?.ClearNumber(shapeNo);
    }

    private void SetNextNumber(int current)
    {
        myTurn = current >= shapeNo;
        SetNumberSprite(myTurn);
    }

    private void SetNumberSprite(bool turn) =>
        SetFrameSprite(string.Format("s_block_number_{0}{1}", Math.Clamp(shapeNo + 1, 1, HighestPicture), turn ? "" : "_Inactive"));

    /// <summary>Knows whose turn it is in the stage.</summary>
    public sealed class IngameNumberBlockManager
    {
        private readonly List<Block_Number> blockList = [];
        private int currentNumber;

        /// <summary>The highest number that may be taken, from 0.</summary>
        public int CurrentNumber => currentNumber;

        /// <summary>New numbers mean a new phase, which counts from the beginning.</summary>
        public void Add(Block_Number block)
        {
            blockList.Add(block);
            currentNumber = 0;
        }

        public void ClearNumber(int number)
        {
            currentNumber = Math.Max(currentNumber, number + 1);
            blockList.RemoveAll(block => block.IsDestroyed);
            blockList.ForEach(block => block.SetNextNumber(currentNumber));
        }
    }
}
