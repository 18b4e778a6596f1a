namespace Pimbel;

public interface IBlockShuffle
{
    /// <summary>Whether a shuffle may move the block now.</summary>
    bool ShuffleAvailable();
}

public interface IBlockHammer
{
    bool CanDestroyByHammer();
}

/// <summary>A block that a stage's mission counts, by its number.</summary>
public interface IBlockMission
{
    int BlockNo { get; }

    bool MissionCountable { get; }
}

/// <summary>A block that need not be cleared.</summary>
public interface IBlockIgnoreCondition;

/// <summary>Dresses the appearance of one block, and activates it.</summary>
public interface IBlockCreateEffect
{
    /// <summary>Tells whether it was shown.</summary>
    bool Show();
}

/// <summary>Something fixed to a block, which passes on its sorting and its end.</summary>
public interface IBlockAttachment
{
    void Initialize(IBlock parent, string sortingLayerName, int sortingOrder);

    void SetBlock(IBlock parent);

    void BlockDestroyed();

    void SetSortingLayer(string sortingLayerName);

    void SetSortingOrder(int sortingOrder);
}
