namespace Pimbel;

/// <summary>The treasures' button in the lobby's dock, whose chest peeps open now and then while the map's menu lives.</summary>
public sealed class TreasureDockButton : Component
{
    private const string Chest = "Bottom/Treasure";
    private const float FirstPeepSeconds = 2;
    private const float PeepSeconds = 10;
    private const float LidSeconds = 0.3f;
    private const float LightStepSeconds = 0.1f;

    /// <summary>The chest's first peep, a while after the menu has started; each peep runs on the menu, and lives and ends as it does.</summary>
    public static void StartPeeping(Menu menu) => menu.CallLater(() => Peep(menu), FirstPeepSeconds);

    public void ShowTreasureMain() => SceneManager.instance.ShowLayer(MopplesLayerName.TREASURE_MAIN, SceneManager.HidePrevLayerType.NONE, null);

    private static void Peep(Menu menu)
    {
        if (menu.FindEntry($"{Chest}/Icon") is { ActiveInTree: true })
            menu.StartRoutine(PeepOnce(menu));
    }

    private static IEnumerator PeepOnce(Menu menu)
    {
        if (menu.FindEntry($"{Chest}/Icon")?.FindComponent<SpriteAnimation>() is { } lid)
        {
            lid.Enabled = true;
            lid.Restart();
        }

        yield return Wait.Seconds(LidSeconds);
        menu.FindEntry($"{Chest}/LightBottom")?.SetActive(true);
        yield return Wait.Seconds(LightStepSeconds);
        menu.FindEntry($"{Chest}/LightTop")?.SetActive(true);
        yield return Wait.Seconds(LidSeconds);
        menu.FindEntry($"{Chest}/LightTop")?.SetActive(false);
        yield return Wait.Seconds(LightStepSeconds);
        menu.FindEntry($"{Chest}/LightBottom")?.SetActive(false);
        menu.CallLater(() => Peep(menu), PeepSeconds);
    }
}
