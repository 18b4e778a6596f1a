namespace Pimbel.Model;

// The magic juice that a grant gave.
public partial class CommonRewardResult
{
    public MagicJuiceBuff? magicJuiceBuff { get; set; }
}
