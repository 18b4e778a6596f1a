/*
 * Checks the client's small helpers one by one, from time stamps, nicknames and amounts to stored
 * preferences, action lists and singletons. The tests don't build on each other, but several
 * helpers read static state, such as Clock.Source, Prefs, SharedData or the loaded scene, so a
 * test sets that before it calls them. The singleton tests attach small nested components, step
 * the game loop once and then check who is left, before and after a change of scene.
 */
using Pimbel.Engine;

namespace Pimbel.Client.Tests.Shell;

public sealed class UtilityTests : FreshGame
{
    [Fact]
    public void TimeStampsSurviveSummerTime()
    {
        Clock.Source = new ZonedClock();
        var noonUtc = new DateTimeOffset(2026, 7, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        var local = PimbelUtils.JavaTimeStampToDateTime(noonUtc);

        // 1 July is within the test clock's summer time, so 12:00 UTC is 12 + 1 + 1 = 14:00.
        // Turned back by the base hour alone, it would come out as 13:00 UTC.
        Assert.Equal(14, local.Hour);
        Assert.Equal(noonUtc, PimbelUtils.DateTimeToJavaTimestamp(local));
    }

    /// <summary>
    /// A length of 0 leaves the name uncut. The emoji becomes one star although it takes two chars,
    /// while the space, the underscore and the Korean letter stay.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "****")]
    [InlineData("가나다라마바", 4, "가나...")]
    [InlineData("Zoë 😀_ㅋ", 0, "Zo* *_ㅋ")]
    public void NicknamesAreMaskedAndShortened(string? name, int length, string shown) =>
        Assert.Equal(shown, PimbelUtils.DisplayNickname(name, length));

    /// <summary>
    /// Fractions are cut, not rounded: 1070.9 gives 1,070, which is also what the cast to long
    /// leaves.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1500, "1,500")]
    [InlineData(1070.9, "1,070")]
    [InlineData(12345678, "12,345,678")]
    [InlineData(-2000, "-2,000")]
    public void AmountsMarkTheirThousands(double amount, string shown)
    {
        Assert.Equal(shown, Readout.Amount(amount));
        Assert.Equal(shown, Readout.Amount((long)amount));
    }

    /// <summary>
    /// In Ingame the number decides: 9999 is normal, 29999 a quest, 10000 and 30000 neither.
    /// QuestWorld is a quest even with 5, and World is none even with 10001.
    /// </summary>
    [Theory]
    [InlineData("World", 10001, false, false)]
    [InlineData("Ingame", 9999, false, true)]
    [InlineData("Ingame", 10000, false, false)]
    [InlineData("Ingame", 29999, true, false)]
    [InlineData("Ingame", 30000, false, false)]
    [InlineData("QuestWorld", 5, true, false)]
    public void SceneAndNumberTellTheKindOfStage(string scene, int stage, bool isQuest, bool isNormal)
    {
        Scenes.LoadEmpty(scene);
        SharedData.instance.stage = stage;

        Assert.Equal((isQuest, isNormal), (PimbelUtils.IsQuestWorld(), PimbelUtils.IsNormalStage()));
    }

    [Fact]
    public void OnlyTodaysNoticeMarksAreKept()
    {
        // One mark with a day long past and one entry without "=", which the calls below have to
        // get over. The old mark still counts until the tidying drops it.
        Prefs.SetString(Constant.PLAYER_PREFS_NOTICE_MGT, "old=01/01/2001,broken");
        PimbelUtils.SetDontShowNotice("new");
        Assert.True(PimbelUtils.IsDontShowNotice("old"));

        PimbelUtils.ArrangeDontShowNotice();

        Assert.Equal((false, true), (PimbelUtils.IsDontShowNotice("old"), PimbelUtils.IsDontShowNotice("new")));
    }

    [Fact]
    public void ADamagedPreferenceGivesTheDefault()
    {
        Prefs.SetString("list", "{");
        Assert.Equal([7], PrefsUtils.GetObject<List<int>>("list", [7]));
    }

    [Fact]
    public void TheChecksumIsLowerCaseSha1() => Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", HashUtil.digest("abc"));

    /// <summary>
    /// When the failure of step 2 ends the list, step 3 is not run and the result is False. When it
    /// doesn't, the list runs on and still ends with True.
    /// </summary>
    [Theory]
    [InlineData(true, "1 2 False")]
    [InlineData(false, "1 2 3 True")]
    public void AFailedStepEndsAnActionListOnlyWhenItSaysSo(bool stopOnError, string expected)
    {
        var heard = new List<object>();
        var mayGoOn = false;
        var list = ActionList.NewActionList()
            .Add(Step(1, success: true))
            .Add(Step(2, success: false), stopOnError)
            .Add(Step(3, success: true))
            .OnNextActionCheck(() => mayGoOn)
            .Run(success => heard.Add(success))!;
        // The check says no before the first step too, so Run starts nothing until Continue asks
        // again.
        Assert.Empty(heard);

        mayGoOn = true;
        list.Continue();
        Assert.Equal(expected, string.Join(' ', heard));

        ActionList.ActionFuncType Step(int number, bool success) => done =>
        {
            // Noted before done is called, because done may run the following steps within the
            // same call and their numbers would then come first.
            heard.Add(number);
            done(success);
        };
    }

    [Fact]
    public void ASceneSingletonGoesWithItsSceneAndAnAlwaysOnOneStays()
    {
        var (service, shared) = (Service.instance, SharedData.instance);
        var duplicate = new SceneObject().AddComponent<Service>();
        GameLoop.Step();
        // Only the surplus component goes; the object that carries it stays, and the first service
        // remains the instance.
        Assert.True(duplicate.IsDestroyed && !duplicate.Object.IsDestroyed && Service.instance == service);

        // Unlike the component added above, one put in by Attach takes the existing service's
        // place, even as a derived type.
        var variant = Service.Attach<SpecialService>(new SceneObject());
        GameLoop.Step();
        Assert.Same(variant, Service.instance);

        Scenes.LoadEmpty("Next");
        // Asked this way because reading Service.instance makes a service where there is none.
        Assert.False(Service.IsInstanceExists);
        Assert.Same(shared, SharedData.instance);
    }

    [Fact]
    public void AServiceLookedUpAsItsSceneGoesIsNotMadeAnew()
    {
        var leaving = new SceneObject().AddComponent<LooksUpAsItGoes>();
        GameLoop.Step();

        Scenes.LoadEmpty("Next");

        Assert.False(Service.IsInstanceExists);
        Assert.Null(SceneObject.FindOfType<Service>());
        Assert.Null(SceneObject.FindOfType<Keeper>());
        Assert.Equal([nameof(Service), nameof(Keeper)], leaving.Refused);
    }

    private class Service : SceneSingleton<Service>;

    private sealed class Keeper : AlwaysOnSingleton<Keeper>;

    private sealed class LooksUpAsItGoes : Component
    {
        public List<string> Refused { get; } = [];

        protected override void OnDestroyed()
        {
            Refuse(() => Service.instance);
            Refuse(() => Keeper.instance);
        }

        private void Refuse(Func<Component> lookUp)
        {
            try
            {
                lookUp();
            }
            catch (InvalidOperationException refusal)
            {
                // The message's first word is expected to be the refused type's name. A look-up
                // that succeeds adds nothing, so the list would come out short.
                Refused.Add(refusal.Message.Split(' ')[0]);
            }
        }
    }

    private sealed class SpecialService : Service;

    private sealed class ZonedClock : TimeProvider
    {
        /// <summary>
        /// A zone of the test's own, an hour ahead of UTC and two from April to November, keeps the
        /// result apart from the machine's zone. The rule's end is cut to its date because a rule's
        /// bounds may carry no time of day.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "", "", "",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue, DateTime.MaxValue.Date, TimeSpan.FromHours(1), FirstOf(month: 4), FirstOf(month: 11)),
        ]);

        private static TimeZoneInfo.TransitionTime FirstOf(int month) => TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, month, 1);
    }
}
