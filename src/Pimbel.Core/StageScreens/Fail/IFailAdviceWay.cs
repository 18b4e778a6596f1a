namespace Pimbel;

/// <summary>
/// Where the fail screen's advice leads, for the kinds of advice that a feature serves: an item's purchase, a shop, the Mopples'
/// hub. Any number of features give one (<c>on.Adds</c>); the first that has a way for the advice shown gives its button.
/// </summary>
public interface IFailAdviceWay
{
    /// <summary>What the advice's button does for this kind; null where this feature serves none of the kind, or has nothing now.</summary>
    Action? WayFor(FailRecommander advice, FailRecommander.FailRecommandType kind);
}
