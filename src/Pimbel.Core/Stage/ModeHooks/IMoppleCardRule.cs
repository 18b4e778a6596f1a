namespace Pimbel;

/// <summary>A mode whose ready screen hides the equipped Mopple's card, or keeps the Mopple on it from being changed.</summary>
public interface IMoppleCardRule
{
    /// <summary>Whether the ready screen shows the equipped Mopple's card.</summary>
    bool ShowsMoppleCard { get; }

    /// <summary>Whether the Mopple on the card can be changed from the ready screen.</summary>
    bool ChangesMopple { get; }
}
