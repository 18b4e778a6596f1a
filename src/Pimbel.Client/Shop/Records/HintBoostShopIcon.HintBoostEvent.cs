namespace Pimbel;

public partial class HintBoostShopIcon
{
    /// <summary>Raises the number of hints that one stage allows.</summary>
    public class HintBoostEvent : Event
    {
        public string[]? worldTypes { get; set; }
        public int limitedCount { get; set; }
    }
}
