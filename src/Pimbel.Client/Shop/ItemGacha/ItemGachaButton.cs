using static Pimbel.CountdownLabel;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>The item gacha's icon on the menu: its progress, its free turn, its countdown, and the shake that opens the machine.</summary>
public sealed class ItemGachaButton : Component
{
    private const string ClickAnimation = "animation";

    /// <summary>Shows the icon of this menu as the gacha stands, or hides it where there is none.</summary>
    public static void ShowOn(Menu? menu) => menu?.FindEntryPart<ItemGachaButton>()?.Show();

    public void OnClickItemGacha()
    {
        // A second tap would open the machine twice.
        StopRoutine(nameof(PlayItemGachaClick));
        StartRoutine(PlayItemGachaClick());
    }

    private void Show()
    {
        if (ShopState.Session.itemGachaInfo is not { } gacha)
        {
            SetActive(false);
            return;
        }

        if (gacha.totalCount > 0)
        {
            Find<Sprite>("Event/ProgressSprite")?.FillAmount = gacha.free ? 1 : (float)gacha.count / gacha.totalCount;
            Find("Event/FreeSprite")?.SetActive(gacha.free);
        }

        SetActive(true);
        Find("Event")?.SetActive(gacha.totalCount > 0);
        StopRoutine(nameof(PlayItemGachaEventTimer));
        StartRoutine(PlayItemGachaEventTimer());
    }

    private IEnumerator PlayItemGachaEventTimer()
    {
        yield return Watch(
            Find<Label>("Event/TimeLabel"),
            () => ShopState.Session.itemGachaInfo?.remainSeconds ?? 0,
            () => ShopState.Session.itemGachaInfo?.remainSeconds -= 1);
        Find("Event")?.SetActive(false);
    }

    private IEnumerator PlayItemGachaClick()
    {
        // A stage tapped while the machine shakes would open its window under the machine's.
        var shake = TouchGate.Hold("the item machine's shake");
        Find<Particles>("Sparks")?.Play();
        var effect = Find<Skeleton>("Click");
        effect?.SetActive(true);
        yield return effect?.Play(ClickAnimation).WaitUntilOver();
        effect?.SetActive(false);
        shake.End();
        SceneManager.instance.ShowLayer("ItemGachaLayer", ONE, null);
    }
}
