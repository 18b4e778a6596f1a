/*
 * Types gift codes into the coupon window and compares what the player reads with the balances and
 * entered codes that the server holds. Redeem does the typing for both running journeys, and each
 * then waits for its own outcome. The cleaning of a code is also checked by itself, on the client
 * and on the server, because both must turn the same typing into the same code.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;

namespace Pimbel.Headless.Journeys;

public sealed class CouponJourneys
{
    [Fact]
    public async Task ACodeTypedIntoTheCouponEntryPaysOnceAndOtherCodesAreRefusedWithTheServersWord()
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        game.Tap("Setting").WaitForLayer<SettingLayer>();
        // Taken before the first code, these balances serve two checks: the first code adds 20
        // diamonds and 1000 coins, and the repeated and unknown codes must leave those sums
        // unchanged.
        var (diamonds, coins) = (game.Server.Player.Diamonds, game.Server.Player.Coins);

        // The game's own codes go by one name, apart from the publisher's coupon beside them.
        Assert.Equal(("Coupon", "Gift code"), (game.Text("SettingLayer/coupon"), game.Text("SettingLayer/giftcode")));
        game.Tap("giftcode").WaitForLayer<CouponLayer>();
        Assert.Equal("Type your gift code to get its gift.", game.Text("CouponLayer/Content/Desc"));

        Redeem(game, " pimbel-2027 ").WaitForText("Your gift code is redeemed");
        Assert.Equal("PIMBEL-2027", game.Get<TextInput>("CouponLayer/Content/General").Value);
        game.Tap("PopupLayer/Ok").WaitForLayer<SettingLayer>();
        Assert.Equal((diamonds + 20, coins + 1000), (game.Server.Player.Diamonds, game.Server.Player.Coins));
        Assert.Equal(diamonds + 20, game.User.totalDiamond);

        Redeem(game, "PIMBEL-2027").WaitForText("You have already used this gift code.");
        game.Tap("PopupLayer/Ok").WaitForLayer<SettingLayer>();
        Redeem(game, "NO-SUCH-CODE").WaitForText("That gift code doesn't exist.");
        game.Tap("PopupLayer/Ok").WaitForLayer<SettingLayer>();

        Assert.Equal((diamonds + 20, coins + 1000), (game.Server.Player.Diamonds, game.Server.Player.Coins));
        Assert.Equal(["PIMBEL-2027"], game.Server.Ask(call => call.Section<EnteredCoupons>().Codes));
        Assert.Equal("World", Scenes.Current);
        Assert.Equal(["SettingLayer"], game.LayerNames);
    }

    [Fact]
    public async Task ACodeThatCleansToNothingSendsNoRequest()
    {
        var game = await Game.StartBare(Preset.Stage14);
        game.ShowLayer("CouponLayer");
        // Counted after the layer is shown, so requests made before the code is typed don't enter
        // the comparison.
        var asked = game.Server.Requests.Count;
        Redeem(game, " !? ").WaitUntilIdle();
        Assert.Equal(asked, game.Server.Requests.Count);
        Assert.True(game.Get<CouponLayer>("CouponLayer").layerEnabled);
    }

    /// <summary>
    /// Letters become upper case, and digits and hyphens stay; spaces, underscores, exclamation
    /// marks and Korean letters are dropped.
    /// </summary>
    [Theory]
    [InlineData(" pimbel-2027 ", "PIMBEL-2027")]
    [InlineData("Pic nic_hearts!", "PICNICHEARTS")]
    [InlineData("가나 ab-1", "AB-1")]
    public void TypedCodesAreCleanedTheSameWayOnBothSides(string typed, string code)
    {
        Assert.Equal(code, CouponLayer.CleanCode(typed));
        Assert.Equal(code, CouponEntryFeature.Normalise(typed));
    }

    /// <summary>
    /// Opens the coupon window only when it isn't on top already, and empties the field so that
    /// earlier text can't join the new code. The caller must wait for the answer's text.
    /// </summary>
    private static Game Redeem(Game game, string typed)
    {
        if (game.TopLayer is not CouponLayer)
            game.Tap("giftcode").WaitForLayer<CouponLayer>();
        var field = game.Get<TextInput>("CouponLayer/Content/General");
        field.Value = "";
        return game.Tap(field.Object).Type(typed).Tap("CouponLayer/OK");
    }
}
