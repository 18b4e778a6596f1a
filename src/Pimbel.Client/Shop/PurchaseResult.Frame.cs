namespace Pimbel.Model;

// The frame that a purchase brought.
public partial class PurchaseResult
{
    public ProfileFrame? userFrame { get; set; }
}
