namespace Pimbel;

/// <summary>The auto hint that a stage's start brings as a gift of a feature's. The fortune cookie answers it.</summary>
public interface IAutoHintGift
{
    /// <summary>This start's gift is the auto hint.</summary>
    bool GivesAutoHint(GameStartResult start);
}
