namespace Pimbel;

/// <summary>
/// The draw again that the reward window offers under a shop's draw: the machine that made the draw answers it, and where nothing
/// answers, the window offers none.
/// </summary>
public interface IRewardRetry
{
    /// <summary>Dresses the window's retry buttons for a draw of this product.</summary>
    void Dress(RewardWindow window, string productId);

    /// <summary>The player asks for another draw of this product.</summary>
    void Retry(RewardWindow window, string productId);
}
