using static Pimbel.CountdownLabel;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The item gacha's icon on the menu: its progress, its free turn, its countdown, and the shake that opens the machine.
public sealed partial class Menu
{
    private SceneObject? itemGacha => FindEntry($"{RightGrid}/ItemGacha");

    public void UpdateItemGacha()
    {
        if (itemGacha is not { } button || ShopState.Session.itemGachaInfo is not { } gacha)
        {
            itemGacha?.SetActive(false);
            return;
        }

        if (gacha.totalCount > 0)
        {
            button.Find<Sprite>("Event/ProgressSprite")?.FillAmount = gacha.free ? 1 : (float)gacha.count / gacha.totalCount;
            ShowChild(button, "Event/FreeSprite", gacha.free);
        }

        SetItemGachaSocialEvent(gacha.totalCount > 0);
        Restart(nameof(PlayItemGachaEventTimer), PlayItemGachaEventTimer());
    }

    public void SetItemGachaSocialEvent(bool enable)
    {
        itemGacha?.SetActive(true);
        ShowChild(itemGacha, "Event", enable);
    }

    private IEnumerator PlayItemGachaEventTimer()
    {
        yield return Watch(
            itemGacha?.Find<Label>("Event/TimeLabel"),
            () => ShopState.Session.itemGachaInfo?.remainSeconds ?? 0,
            () => ShopState.Session.itemGachaInfo?.remainSeconds -= 1);
        ShowChild(itemGacha, "Event", false);
    }

    public void OnClickItemGacha()
    {
        // A second tap would open the machine twice.
        StopRoutine(nameof(PlayItemGachaClick));
        StartRoutine(PlayItemGachaClick());
    }

    private IEnumerator PlayItemGachaClick()
    {
        // A stage tapped while the machine shakes would open its window under the machine's.
        var shake = TouchGate.Hold("the item machine's shake");
        itemGacha?.Find<Particles>("Sparks")?.Play();
        yield return PlayOnce(itemGacha?.Find<Skeleton>("Click"));
        shake.End();
        Open("ItemGachaLayer", ONE);
    }
}
