using System.Globalization;

namespace Pimbel;

/// <summary>What the tower's full screens share: their way out, which leads from a stage back to the lobby.</summary>
internal static class TowerScreens
{
    private const float TickerSeconds = 3;
    private const float TickerTravel = 600;
    private const float TickerSpring = 4;

    /// <summary>The seven groups' letters, seat by seat.</summary>
    public static readonly char[] Order = [.. MonsterTower_ExpSlot.SlotOrder.Select(letter => letter[0])];

    /// <summary>"Beginner League" and the like.</summary>
    public static string LeagueName(TowerLeagueType league) => Localization.Get(string.Format(CultureInfo.InvariantCulture, "Tower.{0}", league));

    /// <summary>Closes a full screen; outside a stage the music that played before it comes back.</summary>
    public static void Leave(WindowBase window, bool busy)
    {
        if (busy || window.IsClosed)
            return;

        var inStage = Scenes.Current == Constant.SCENE_NAME_INGAME;
        if (!inStage)
            SoundManager.instance.PlayBgmBefore();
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

    /// <summary>
    /// Tips of a text series (the key pattern "Tower.Main.{0}" gives "Tower.Main.0", "Tower.Main.1" ...) that slide in one after another from the right, each pushing the last
    /// one out to the left, for as long as the window is open; after the last text of the series the first comes again.
    /// </summary>
    public static IEnumerator Ticker(SceneObject template, string keyPattern)
    {
        template.SetActive(false);
        var (index, timer) = (0, 0f);
        SceneObject? shown = null;
        while (true)
        {
            timer -= GameTime.Delta;
            if (timer <= 0)
            {
                if (shown != null)
                {
                    var leaving = shown;
                    SpringPosition.Begin(leaving, new(-TickerTravel, leaving.LocalPosition.Y, 0), TickerSpring).Finished = () => leaving.Destroy();
                }

                shown = template.Clone(template.Parent);
                shown.SetActive(true);
                var key = string.Format(CultureInfo.InvariantCulture, keyPattern, index);
                var text = Localization.Get(key);
                if (text == key)
                    (text, index) = (Localization.Get(string.Format(CultureInfo.InvariantCulture, keyPattern, 0)), 0);
                index++;
                shown.Get<Label>(".").Text = text;
                shown.LocalPosition = new(TickerTravel, template.LocalPosition.Y, 0);
                SpringPosition.Begin(shown, new(0, template.LocalPosition.Y, 0), TickerSpring);
                timer = TickerSeconds;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Shows rewards in a box whose child "CommonRewardObject" is the cell: the first reward takes the cell itself, each other one a copy
    /// beside it, named by its place from 1; the copies of an earlier filling go first, and the box's layout is redone.
    /// </summary>
    public static void FillRewards(SceneObject box, IReadOnlyList<CommonRewardView>? views, float scale)
    {
        foreach (var child in box.Children.Where(child => child.Name != "CommonRewardObject").ToList())
            child.Destroy();
        var template = box.Get("CommonRewardObject");
        template.SetActive(false);
        views ??= [];

        // Copies are made from the untouched template before it shows a reward itself.
        var cells = views.Select((_, index) => index == 0 ? template : template.Clone(box)).ToList();
        foreach (var (index, view) in views.Index())
        {
            var cell = cells[index];
            cell.SetActive(true);
            cell.LocalScale = template.LocalScale;
            cell.Name = $"{index + 1}";
            cell.GetComponent<CommonRewardObject>().SetReward(view, scale);
        }

        box.FindComponent<ChildLayout>()?.Reposition();
    }

    private static float MoveTowards(float value, float to, float step) =>
        Math.Abs(to - value) <= step ? to : value + (MathF.Sign(to - value) * step);
}
