/*
 * Checks what the player sees around the board: header, time bar, mission counts, dimming,
 * missiles, banners and reward icons. Most tests start a showcase stage, act through the game
 * driver or a controller, let game time pass and compare the interface with the board or the map
 * data. Others build a single widget on a bare game, without entering a stage. Waiting matters
 * throughout, because blocks, labels and dimming change over time and not at the call.
 */
using Pimbel.Server;
using static Pimbel.IngameUIManager;

namespace Pimbel.Headless.Journeys;

public class HudJourneys
{
    private static IngameUIManager Hud => IngameUIManager.instance;

    private static IngameTimeManager StageClock => IngameTimeManager.instance;

    [Fact]
    public async Task TheHeaderFollowsTheBoardAndThePhases()
    {
        var game = await Game.PlayShowcase("two-phases");
        var marker = IngameHeader.instance.Get("StageProgress/Marker");
        Assert.Equal(("Round 1/2", -40), (game.Text("StageProgress/Title"), marker.LocalX));

        game.MatchPair().Wait(3);
        Assert.Equal($"{game.Board.RemainBlocks}", game.Text("RemainBlocks/text"));
        // One pair moves the marker off its start at -40, but it must not yet reach 50, where the
        // second round puts it.
        Assert.InRange(marker.LocalX, -39, 49);

        game.SolveBoard(until: () => MapData.instance.CurrentPhase == 1).WaitForPlay().MatchPair().Wait(1);
        Assert.Equal(("Round 2/2", 50), (game.Text("StageProgress/Title"), marker.LocalX));
    }

    [Fact]
    public async Task ThePlayersFaceHoldsThePortraitUntilTheirMoppleTakesItAtGo()
    {
        var game = await Game.Start(Preset.Stage14);
        // The ready call sounds before play begins, which is when the portrait has to be standing
        // in for the pet.
        game.EnterStage(10).WaitUntil(() => game.Sounds.Contains("voice_ready"));
        var face = IngameHeader.instance.Get<TextureWidget>("Character/Face");
        Assert.True(face.Object.ActiveInTree);
        Assert.Same(PetInspector.instance.GetTextureSmall(game.User.GetEquipPet()!.moppleId), face.Picture);

        game.WaitForPlay();
        Assert.False(face.Object.ActiveSelf);
        Assert.True(IngameHeader.instance.Get("Character/MopplePivot/quad").ActiveSelf);
    }

    [Fact]
    public async Task AStarGreysWhenTheBarPassesItAndTheLastSecondsSoundTheAlarm()
    {
        var game = await Game.PlayShowcase("roomy");
        // Index 2 holds the time limit of the third star.
        var (limit, grade) = (MapData.instance.GetTime(), MapData.instance.GetTimeGrade()[2]);
        var star = IngameHeader.instance.Get<Sprite>("Time/Star3/icon");
        // The bar is 200 wide and centred on 0, so a star whose time is half the limit would sit
        // at 200 * 0.5 - 100 = 0.
        Assert.Equal(200f * grade / limit - 100, star.Object.Parent!.LocalX, tolerance: 0.01f);

        // Sets the clock to two seconds before the star's limit by adding the difference.
        StageClock.AddRemainTime(grade + 2 - StageClock.RemainTime);
        game.WaitUntil(() => game.Text("Time/label") == $"{grade}");
        // At exactly the limit the star is still lit. It greys only once the clock goes below it,
        // within about a second.
        Assert.Equal("ingame_gauge_star1", star.SpriteName);
        game.WaitUntil(() => star.SpriteName == "ingame_gauge_star_01_dis", seconds: 1.1f);

        // Nine seconds left do not raise the alarm by themselves. It must come during the next
        // five, with its voice heard just once.
        StageClock.AddRemainTime(9 - StageClock.RemainTime);
        Assert.False(Hud.UI.Get("Effect/Hurry").ActiveSelf);
        game.Wait(5);
        Assert.True(Hud.UI.Get("Effect/Hurry").ActiveSelf);
        Assert.Single(game.Sounds, "voice_hurryup");
    }

    [Fact]
    public async Task AMissionCountsItsBlocksOverAllPhases()
    {
        var game = await Game.PlayShowcase("two-stews");
        // Adds up the visible rows. A label that is not a number counts as 0.
        int Shown() => IngameHeader.instance.Get("MissionClearInfo/p").Children
            .Where(row => row.ActiveSelf).Sum(row => int.TryParse(row.Get<Label>("label").Text, out var left) ? left : 0);
        var total = MapData.instance.CalculateMissionBlocks(total: true).Values.Sum();
        Assert.Equal(total, Shown());

        game.SolveBoard(until: () => MapData.instance.CurrentPhase == 1).WaitForPlay();
        // Solving the first round takes 2 mission blocks off the total, so the header counts those
        // of the later round from the start.
        Assert.Equal(total - 2, Shown());
    }

    [Fact]
    public async Task MissilesStandStillInAPauseAndLeaveItsDimAlone()
    {
        var game = await Game.PlayShowcase("roomy");
        var blocks = game.Board.RemainBlocks;

        // The short wait gets the missiles into the air, so that the pause catches them in
        // mid-flight.
        game.TapItem(GoodsType.MISSILE_ITEM).Wait(0.3f).Stage.Pause();
        var rocket = game.UiRoot.FindInChildren<MagicMissile>(includeInactive: false)!.Object;
        var place = rocket.LocalXY;
        game.Wait(3);
        // Both the place and the dimming must hold: a missile that ran on or ended during the
        // pause could change the level that the pause set.
        Assert.Equal((place, DimmingLevel.WORLD_PANEL), (rocket.LocalXY, Hud.DimLevel));

        game.Tap("PauseLayer/continue").WaitForPlay().Wait(3);
        // The volley removes three or four pairs.
        Assert.Contains(blocks - game.Board.RemainBlocks, (int[])[6, 8]);
        // The running counter must agree with the blocks that are really on the board.
        Assert.Equal(game.Board.RemainBlocks, game.Board.All(_ => true).Count);
        Assert.False(Hud.UI.Get("DimPanel").ActiveSelf);
    }

    [Fact]
    public async Task ADoubleVolleyHitsABossOnceForEachPair()
    {
        var game = await Game.PlayShowcase("boss-fizzle");
        var (blocks, hits) = (game.Board.RemainBlocks, 0);
        BossController.instance.OnBossStatusChangedEvent += _ => hits++;

        Assert.True(MagicMissileController.instance.Fire(doubleBuff: true));
        game.Wait(5);
        Assert.InRange(hits, 6, 8);
        // Each hit stands for one removed pair: 7 hits mean 14 blocks fewer.
        Assert.Equal(blocks - 2 * hits, game.Board.RemainBlocks);
    }

    [Fact]
    public async Task AMoppleMissileLeavesOnlyTheNewBlockBehind()
    {
        var game = await Game.PlayShowcase("roomy");
        var (first, second) = game.OpenPairs()[0];
        // Counts every block object under the floor, not the board's own tally, so leftovers of
        // the missiles would show.
        int Tiles() => game.Board.Floor!.FindAllInChildren<IBlock>().Count;
        var tiles = Tiles();

        game.Board.TriggerBlockSkills(BlockSkillType.CreateBonusCoinBlock, 10, [first, second]);
        game.Wait(1);
        // For a while the two new blocks exist beside the two they replace. The count must then
        // fall back to where it began.
        Assert.Equal(tiles + 2, Tiles());

        game.Wait(1.5f);
        Assert.Equal(tiles, Tiles());
        Assert.Null(game.Board.Floor!.FindInChildren<MoppleMissile>());
    }

    [Fact]
    public async Task QuibBombsTheGrantedPairsOnce()
    {
        var game = await Enter("roomy");
        // Granted before the stage scene loads, so that it is in place when play begins.
        SharedData.instance.masterNpcRemovablePairs = 3;
        Scenes.Load(Constant.SCENE_NAME_INGAME);
        var blocks = game.Wait(1).WaitForPlay().Board.RemainBlocks;

        // Far longer than three pairs need, so a second round of bombs would show as more than 6
        // blocks missing.
        game.Wait(20);
        Assert.Equal((blocks - 6, true, DimmingLevel.NONE), (game.Board.RemainBlocks, game.Stage.IsPlaying, Hud.DimLevel));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheAKeyCallsQuibOnlyUnderTheDebugSetting(bool isSet)
    {
        var game = await Game.PlayShowcase("roomy");
        AppSettings.Set("debug.stage-keys", $"{isSet}");

        game.PressKey(Key.A).Wait(0.5f);
        Assert.Equal(isSet, Hud.DimLevel == DimmingLevel.BLOCK);
        // With the setting off this holds at once. With it on, Quib's dimming has to clear within
        // four seconds.
        game.WaitUntil(() => Hud.DimLevel == DimmingLevel.NONE, seconds: 4);
    }

    [Fact]
    public async Task AMissingBannerCallsBackAtOnce()
    {
        await Game.PlayShowcase("roomy");
        // The loaded bundle is dropped as well as the stored file, or the banner could still come
        // from memory.
        AssetBundleManager.instance.ResetLoadedBundles("ingame_normal.bundle");
        File.Delete(AssetBundleManager.StoredPathOf("ingame_normal.bundle"));

        var calls = 0;
        Hud.ShowReadyGo(() => calls++);
        Hud.ShowReadyGoForExtendTime(GoodsType.NONE, () => calls++);
        // No time passes before this check, so both callbacks must have run inside their calls,
        // and each missing banner must have left one fault.
        Assert.Equal((2, 2), (calls, Faults.Take().Length));
    }

    [Theory]
    [InlineData(GoodsType.STAR, true, false)]
    [InlineData(GoodsType.RANDOMBOX_STAR, false, false)]
    [InlineData(GoodsType.RBOX_STAR_B, false, true)]
    [InlineData(GoodsType.STAR, false, true)]
    public async Task OnlyASmallPouchHidesItsAmountUntilItIsOpened(GoodsType goods, bool asPouch, bool showsAtOnce)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var icon = Assets.Get<Template>("ResultRewardIcon")!.Instantiate(game.UiRoot).GetComponent<IngameResultRewardIcon>();

        icon.Initizlize(1).SetItem(goods, 10, asPouch).Show(showWithEffect: false);
        Assert.Equal(showsAtOnce, icon.Get("amount").ActiveSelf);

        icon.ShowEffect();
        // Added while the opening effect has only just begun. The label must still end at 10 + 5 =
        // 15.
        icon.AddAmount(5);
        Assert.Equal("15", game.Wait(1).Text("amount"));
    }

    [Fact]
    public async Task AnObjectMissileEndsAtItsTargetWhereverItsObjectStood()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // This spot differs from the start given to Fire, so the test shows that the flight does
        // not depend on where the object was.
        var coin = new SceneObject("Coin", game.UiRoot) { LocalXY = new(120, -300) };
        var (target, arrivals) = (new Vector3(0.3f, 0.6f, 0), 0);

        coin.AddComponent<ObjectMissile>().Fire(new(-0.2f, -0.5f, 0), target, duration: 1, () => arrivals++);
        // The arrival is due within 0.8 seconds although the duration is 1, so the duration is not
        // the time until the callback.
        game.Wait(0.8f);
        Assert.Equal(1, arrivals);
        Assert.InRange(Vector3.Distance(coin.Position, target), 0, 0.001f);
    }

    /// <summary>
    /// Returns without waiting for play, so a test can still set shared data first and must wait
    /// for play itself.
    /// </summary>
    private static async Task<Game> Enter(string showcase) =>
        (await Game.StartBare(Preset.Showcase(showcase))).EnterStage(Preset.ShowcaseStage);
}
