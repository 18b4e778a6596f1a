namespace Pimbel;

/// <summary>The card on the ready screen of who comes along to the stage: the equipped Mopple and Tolmo.</summary>
public interface ICompanionCard
{
    /// <summary>The card's template, in the lobby's bundle.</summary>
    const string Template = "MoppleInfo2";

    /// <summary>Shows who is equipped now, as after a change on the screens that the card opens.</summary>
    void ShowEquipped();
}
