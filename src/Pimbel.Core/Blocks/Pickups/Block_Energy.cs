/*
 * Replaces the usual Collect with a special icon and a sound, and only when KilledWith is set.
 */
namespace Pimbel;

public sealed class Block_Energy : PickupBlock
{
    protected override void OnCollected()
    {
        if (KilledWith is null)
            return;
        BoardController.instance.AddSpecialIcon(this);
        PlaySound("se_condition_popup");
    }
}
