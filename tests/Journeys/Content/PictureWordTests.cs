/*
 * Looks a picture up by its plain name and checks that the current language decides which asset
 * comes back. Comparing references, not contents, proves that the Korean lookup returns the very
 * asset packed with the suffix _ko.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>Words drawn into pictures are drawn in the player's language.</summary>
public sealed class PictureWordTests : FreshGame
{
    [Theory]
    [InlineData("stage_word_clear")]
    [InlineData("stage_word_failed")]
    [InlineData("ingame_word_clear")]
    [InlineData("ingame_word_hurry")]
    [InlineData("combo_word")]
    [InlineData("reward_badge_new")]
    public void AKoreanPlayerSeesTheKoreanTwin(string name)
    {
        PackedContent.OpenAll(SystemLanguage.English);
        var english = Assets.Get<Picture>(name);

        // Only the setting changes and no bundle is reopened, so the lookup has to follow the
        // language at each call.
        Localization.Language = Language.Korean;

        Assert.Same(Assets.Get<Picture>(name + "_ko"), Assets.Get<Picture>(name));
        Assert.NotSame(english, Assets.Get<Picture>(name));
        Localization.Language = Language.English;
        Assert.Same(english, Assets.Get<Picture>(name));
    }

    [Fact]
    public void APictureWithoutATwinIsTheSameInEveryLanguage()
    {
        PackedContent.OpenAll(SystemLanguage.Korean);

        // In Korean the plain name still finds its picture though no _ko asset exists.
        Assert.NotNull(Assets.Get<Picture>("icon_heart"));
        Assert.Null(Assets.Find<Picture>("icon_heart_ko"));
    }
}
