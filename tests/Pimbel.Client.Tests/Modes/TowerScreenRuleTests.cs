namespace Pimbel.Headless.Tests.Modes;

public class TowerScreenRuleTests
{
    // Reaching levels 1 to 4 takes 100, 150, 200 and 250 experience; there is no fifth.
    private static int? LevelExp(int level) => level is >= 1 and <= 4 ? 50 + (level * 50) : null;

    public static TheoryData<int, float, int, int, int, string> Replays => new()
    {
        // From nothing: a full bar for each level passed, then the current one up to its experience.
        { 0, 0, 2, 40, 200, "0:0-100+ 1:0-150+ 2:0-40" },
        // The values seen last time: one step from the same experience, no level-up.
        { 2, 40, 2, 40, 200, "2:40-40" },
        // A level-up with less experience than was remembered still fills on to the new level.
        { 2, 80, 3, 10, 250, "2:80-200+ 3:0-10" },
        // More remembered than there is on the same level: nothing to replay.
        { 2, 120, 2, 40, 200, "" },
        // A remembered level above the current one starts from the current level.
        { 4, 10, 3, 60, 250, "3:10-60" },
        // At the highest level there is no next level to fill toward.
        { 4, 0, 4, 0, 250, "" },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void The_gauge_replays_each_level_once_and_compares_experience_only_within_a_level(
        int shownLevel, float shownExp, int level, int exp, int nextExp, string expected)
    {
        var fills = TowerGauge.Fills(shownLevel, shownExp, level, exp, nextExp, LevelExp);
        Assert.Equal(expected, string.Join(" ", fills.Select(fill => $"{fill.Level}:{fill.From}-{fill.To}{(fill.LevelsUp ? "+" : "")}")));
    }

    [Theory]
    [InlineData(90, 30, 50)]
    [InlineData(60, 0, 0)]
    [InlineData(30, 30, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(100, 1, 2)]
    public void The_boosters_share_is_a_percentage_of_the_experience_earned_without_it(int exp, int itemExp, int percent) =>
        Assert.Equal(percent, MonsterTowerResultLayer.ItemBonusPercent(exp, itemExp));

    [Theory]
    [InlineData(15, "15")]
    [InlineData(2.5, "2.50")]
    [InlineData(0, "0")]
    public void A_party_total_shows_whole_numbers_without_decimals(double value, string shown) =>
        Assert.Equal(shown, MonsterTowerParty_Buff.Shown(value));

    [Theory]
    [InlineData(1, 0.6, false, 1, 1)]
    [InlineData(1, 0.4, false, 0.4, 1)]
    [InlineData(1, 0.4, true, 0.4, 0.4)]
    // Under a half-faded window a widget at 0.8 ends at 0.4: its pictures take 0.4 in all, so 0.8 of their own.
    [InlineData(0.5, 0.8, false, 0.8, 1)]
    public void A_renderer_alpha_shows_its_pictures_whole_until_its_final_opacity_falls_under_a_half(
        float windowAlpha, float widgetAlpha, bool withChildren, float ownPicture, float childPicture)
    {
        var window = new SceneObject("Window");
        window.AddComponent<DrawGroup>().Alpha = windowAlpha;
        var node = new SceneObject("Fx", window);
        var picture = node.AddComponent<SpriteRenderer>();
        var widget = node.AddComponent<UIRendererAlpha>();
        widget.Alpha = widgetAlpha;
        widget.WithChildren = withChildren;
        var child = new SceneObject("Child", node).AddComponent<SpriteRenderer>();

        widget.Apply();

        Assert.Equal(ownPicture, picture.Alpha, 3);
        Assert.Equal(childPicture, child.Alpha, 3);
    }
}
