/*
 * Opens the shops for frames, seasonal goods and characters and pictures their main states. The
 * first two are entered by their lobby icons, the character shop directly, and each move is
 * followed by a wait so that the screen is at rest.
 */
using Pimbel.World;

namespace Pimbel.Headless.Dev;

/// <summary>The frame and seasonal shops from their lobby icons, and the character package shop.</summary>
internal static class PackageShopShots
{
    [Shot("FrameShopLayer", From = StartAt.Lobby, Preset = "package-sales", Settle = 2)]
    private static IEnumerable<string> Frame(Game game)
    {
        game.WaitForLobby();
        // Taken before the tap, while the lobby still shows the shop icons.
        yield return "Icons";
        game.Tap("Right/FrameShopWorldIcon").WaitForLayer<FrameShopLayer>();
        game.Wait(2);
        yield return "Two";
    }

    [Shot("SeasonalShopLayer", From = StartAt.Lobby, Preset = "package-sales", Settle = 2)]
    private static IEnumerable<string> Seasonal(Game game)
    {
        game.WaitForLobby().Tap("Right/SeasonalShopWorldIcon").WaitForLayer<SeasonalShopLayer>();
        game.Wait(2);
        yield return "Top";
        // Jumps without an animation, so that BS004 is in view for the picture and for the tap on
        // its help below.
        game.Get<ScrollView>("items").ScrollTo(game.Get("items/grid/BS004"), instant: true);
        game.Wait(1);
        yield return "Bottom";
        game.Tap("BS004/products/4/help").WaitForLayer<GoodsListPopupLayer>();
        game.Wait(1);
        yield return "Boxes";
    }

    [Shot("PackageShopLayer", From = StartAt.Lobby, Preset = "mopple-shop", Settle = 2)]
    private static IEnumerable<string> Characters(Game game)
    {
        game.WaitForLobby().ShowLayer("PackageShopLayer");
        game.Wait(2);
        yield return "First";
        // Each page gets two seconds to slide in before the next tap or the picture.
        game.Tap("Body/Next/Arrow").Wait(2);
        game.Tap("Body/Next/Arrow").Wait(2);
        yield return "Last";
    }
}
