using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// The windows whose answer lacks the list that they lay out, which the sweep of every window (whose empty answer is made empty for
/// the window) cannot tell from a whole one: each closes behind the common popup, and opens whole the next time.
/// </summary>
public sealed class PartialReplyJourneys
{
    public static TheoryData<string, string, string, string> Windows => new()
    {
        { nameof(StarShopLayer), "/api/starShop/", "starShop", "veteran" },
        { nameof(QuestMissionLayer), "/api/questMission", "userQuestMissions", "veteran" },
        { nameof(RacingCompetitionLayer), "/api/racingcompetition/", "userRacingCompetition", "racing" },
        { nameof(SpecialDay2Layer), "/api/specialDay2Event", "specialDay2Event", "special-day" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public async Task AWindowWhoseAnswerLacksItsListClosesWithAWordAndOpensWholeNextTime(string name, string path, string section, string preset)
    {
        var game = await Game.StartBare(Preset.Named(preset));
        foreach (var fault in (string[])["empty", $"without:{section}"])
        {
            game.Server.Faults.Add(ServerFault.Parse(fault), path);
            SceneManager.instance.ShowLayer(name);
            game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: $"the popup of {name} ({fault})");
            game.Tap("PopupLayer/Ok").WaitUntilIdle();
            Assert.True(game.Layers.Count == 0 && game.StackIsFree, $"{name} ({fault}) left {string.Join(", ", game.LayerNames)}.");
        }

        var window = SceneManager.instance.ShowLayer(name)!;
        game.WaitUntil(() => !window.IsOpening, what: $"{name} to show");
        Assert.False(window.IsClosed);
    }

    /// <summary>A figure that the window shows and the answer leaves out would read as 0, which is an answer of its own.</summary>
    public static TheoryData<string, string, string, string> Figures => new()
    {
        { nameof(AlbaLandMainLayer), "/api/albaland", "userAlbaLandRemainCount", "hidden-land-joined" },
        { nameof(DailyMissionLayer), "/api/dailymission/list", "dailyMissionResetRemainSeconds", "veteran" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public async Task AWindowWhoseAnswerLacksAFigureItShowsClosesWithAWordAndOpensWholeNextTime(string name, string path, string section, string preset)
    {
        var game = await Game.StartBare(Preset.Named(preset));
        game.Server.Faults.Add(ServerFault.Parse($"without:{section}"), path);
        SceneManager.instance.ShowLayer(name);
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: $"the popup of {name}");
        game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.True(game.Layers.Count == 0 && game.StackIsFree, $"{name} left {string.Join(", ", game.LayerNames)}.");

        var window = SceneManager.instance.ShowLayer(name)!;
        game.WaitUntil(() => !window.IsOpening, what: $"{name} to show");
        Assert.False(window.IsClosed);
    }
}
