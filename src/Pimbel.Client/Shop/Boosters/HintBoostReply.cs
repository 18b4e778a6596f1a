namespace Pimbel.Model;

/// <summary>What a stage's details say of the event that allows more hints in a stage, read by the boosters alone.</summary>
public sealed class HintBoostReply : IReplySection
{
    public HintBoostShopIcon.HintBoostEvent? hintCapacityUpEvent { get; set; }
}
