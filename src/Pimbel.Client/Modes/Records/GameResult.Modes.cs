namespace Pimbel.Model;

// What a finished play earned in the hidden land.
public partial class GameResult
{
    public List<AlbaLandRewardResult>? albaLandRewardResultList { get; set; }
}
