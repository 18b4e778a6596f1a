/*
 * Checks that a cookie event's buff and amount survive reading from JSON, and that the fortune
 * text is made from the buff kept in Prefs and the localized strings.
 */
namespace Pimbel.Client.Tests.Modes;

public class FortuneCookieTests : FreshGame
{
    [Fact]
    public void The_cookies_run_names_its_buff()
    {
        var run = GameJson.Read<FortuneCookieEvent>("""{"eventType":0,"amount":2,"fortuneCookieBuffType":"AUTO_HINT_EFFECT"}""")!;
        Assert.Equal(("AUTO_HINT_EFFECT", 2), (run.fortuneCookieBuffType, run.amount));
    }

    /// <summary>
    /// Text comes back only for a known buff and a count that parses to more than zero. The
    /// template swaps its places on purpose: {0} is the chance, 30, and {1} the amount, 5.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_STAGE_PLUS_TIME_BLOCK", "13", "5 seconds, 30 in a hundred")]
    [InlineData("NORMAL_STAGE_PLUS_TIME_BLOCK", "0", "")]
    [InlineData("NORMAL_STAGE_PLUS_TIME_BLOCK", "many", "")]
    [InlineData("", "13", "")]
    [InlineData("NO_SUCH_BUFF", "13", "")]
    public void The_fortune_tells_the_stored_buff_while_there_are_fortunes_to_tell(string stored, string count, string told)
    {
        Prefs.SetString(World.FortuneCookieLayer.CookieKey, stored);
        Prefs.SetInt(World.FortuneCookieLayer.CookieAmountKey, 5);
        Prefs.SetInt(World.FortuneCookieLayer.CookieChanceKey, 30);
        Localization.Override("Text.FortuneCookie.Count", count);
        Localization.Override("Text.FortuneCookie.1", "{1} seconds, {0} in a hundred");
        Assert.Equal(told, World.FortuneCookieLayer.GetCookieText());
    }
}
