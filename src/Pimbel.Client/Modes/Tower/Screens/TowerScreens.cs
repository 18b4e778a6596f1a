namespace Pimbel;

/// <summary>What the tower's full screens share: their way out, which leads from a stage back to the lobby.</summary>
internal static class TowerScreens
{
    /// <summary>The seven groups' letters, seat by seat.</summary>
    public static readonly char[] Order = [.. MonsterTower_ExpSlot.SlotOrder.Select(letter => letter[0])];

    /// <summary>Closes a full screen; outside a stage the music that played before it comes back.</summary>
    public static void Leave(WindowBase window, bool busy)
    {
        if (busy || window.IsClosed)
            return;

        var inStage = Scenes.Current == Constant.SCENE_NAME_INGAME;
        if (!inStage)
            SoundManager.instance.PlayBgmBefore();
        SceneManager.instance.onPlayAnim = false;
        SceneManager.IsTouchActive = true;
        window.CloseSelf(() =>
        {
            if (inStage)
                SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
        });
    }

    /// <summary>The season ended under a screen: every layer goes, a word says why, and a stage gives way to the lobby.</summary>
    public static void SeasonEnded()
    {
        var scene = SceneManager.instance;
        scene.ClearLayers(() => scene.ShowGeneralPopup(Localization.Get("Tower.End"), () =>
        {
            if (Scenes.Current == Constant.SCENE_NAME_INGAME)
                scene.GoToScene(Constant.SCENE_NAME_WORLD);
        }));
    }

    /// <summary>A count from one value to another over a second, shown whole with thousands marks.</summary>
    public static IEnumerator Numbering(float from, float to, Label label)
    {
        var value = Math.Max(0, from);
        var speed = Math.Abs(to - value);
        SoundManager.instance.PlaySound("se_score");
        while (value != to)
        {
            value = speed <= 0 ? to : MoveTowards(value, to, speed * GameTime.Delta);
            label.Text = Readout.Amount((long)MathF.Ceiling(value));
            yield return null;
        }

        label.Text = Readout.Amount((long)MathF.Ceiling(to));
    }

    private static float MoveTowards(float value, float to, float step) =>
        Math.Abs(to - value) <= step ? to : value + (MathF.Sign(to - value) * step);
}
