/*
 * Stages the screens that belong to no single feature: the common popups, the update notices, the
 * slot purchase dialogues, the loading screen and the movies. Methods with several pictures yield
 * a name for each state, and the others leave one state standing when they return. The slot shots
 * first open the hub or main screen through the shots of that feature, then share ShowPurchase;
 * the two movies share Play.
 */
using Pimbel.Common;
using Pimbel.Loading;
using static Pimbel.Common.PopupLayer;

namespace Pimbel.Headless.Dev;

/// <summary>
/// The waiting screen needs no staging, so it is named here and has no method.
/// </summary>
[TemplateShots("WaitingScreen")]
internal static class ShellShots
{
    // Over the lobby, whose requests it waits on.
    [Shot("RequestIndicator", From = StartAt.Lobby)]
    private static void Indicator(Game game) => game.CloseLobbyPopups().ShowTemplate("RequestIndicator");

    private static string ShortText => Localization.Get("ERROR_LACK_OF_HEART");

    private static string LongText => Localization.Get("ERROR_GAMEKEY_EXPIRED");

    // The common popups, each alone over the lobby.
    [Shot("PopupLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Popups(Game game)
    {
        game.CloseLobbyPopups();
        // Going through the enum gives each popup type its picture, so a new type is covered
        // without a change here. The names are the enum's in lower case, as in
        // "confirm_with_image".
        foreach (var type in Enum.GetValues<PopupType>())
        {
            SceneManager.instance.ClearLayers();
            var hasImage = type == PopupType.CONFIRM_WITH_IMAGE;
            var pivot = type == PopupType.GUEST_CONFIRM ? Pivot.Left : Pivot.Center;
            var message = type == PopupType.GENERAL ? ShortText : LongText;
            // The image's arguments are spread onto the end of the list: nine arguments for the
            // popup with an image, five for the others.
            object?[] image = hasImage ? [null, "goods_heart", ShortText, true] : [];
            game.ShowLayer("PopupLayer", [message, type, null, null, pivot, .. image]);
            yield return type.ToString().ToLowerInvariant();
        }

        SceneManager.instance.ClearLayers();
        // Fourteen copies on lines of their own give a text far longer than the popups above have.
        // The additional text is set on the popup that ShowLayer returns, so it can only follow
        // the showing.
        var popup = game.ShowLayer<PopupLayer>("PopupLayer", string.Join('\n', Enumerable.Repeat(LongText, 14)));
        popup.AdditionalText(22, 0.9f, 0.3f, 0.3f, 1, ShortText);
        yield return "long";
    }

    // A request's answer brings it, over the screen that sent the request: the lobby here.
    [Shot("UpdatePopupLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Update(Game game)
    {
        game.CloseLobbyPopups().ShowLayer("UpdatePopupLayer", "UNDER_MAINTENANCE");
        yield return "maintenance";
        SceneManager.instance.ClearLayers();
        game.ShowLayer("UpdatePopupLayer", "NEED_UPDATE", UpdatePopupLayer.PopupType.UPDATE_RECOMMENDED);
        yield return "update";
    }

    // Over the screens whose slots they open.
    [Shot("PetSlotPurchaseLayer")]
    private static void MoppleSlot(Game game)
    {
        RosterShots.OpenHub(game);
        ShowPurchase(game, "PetSlotPurchaseLayer", "Text.Item.25.Desc", 50, 50);
    }

    [Shot("TreasureSlotPurchaseLayer")]
    private static void TreasureSlot(Game game)
    {
        TreasureShots.OpenMain(game);
        ShowPurchase(game, "TreasureSlotPurchaseLayer", "Text.Item.29.Desc", 1000, 700);
    }

    [Shot("SceneLoading")]
    private static void Equipment(Game game)
    {
        // Set before the template is shown, so that the mover finds the flag already up.
        SharedData.instance.waitLoadScene = true;
        game.ShowTemplate("SceneLoading").GetComponent<SceneMover>().ShowPet();
    }

    [Shot("MovieIntro", Settle = 2.92f)]
    private static IEnumerable<string> Intro(Game _) => Play(MovieType.INTRO, pictures: 3);

    [Shot("MovieBoss", Settle = 2)]
    private static IEnumerable<string> Boss(Game _) => Play(MovieType.BOSS, pictures: 3);

    /// <summary>
    /// Not an iterator: the copy and the start of the movie run as soon as the shot is called, and
    /// only the numbering is lazy. Nothing is done between the names "1", "2" and "3", so the
    /// pictures differ only by how far the movie has run.
    /// </summary>
    private static IEnumerable<string> Play(MovieType type, int pictures)
    {
        SharedData.instance.introMovieVersion = "1";
        // This form of File.Copy throws when the target exists, so the movie must not have been
        // copied there before.
        File.Copy(Path.Combine(AppPaths.Content, "cdn", MovieManager.MovieFilename(type)), MovieManager.MoviePath(type));
        MovieManager.PlayMovie(type, Color.White, MovieControlMode.Hidden);
        return Enumerable.Range(1, pictures).Select(number => $"{number}");
    }

    /// <summary>
    /// Shows a slot dialogue and fills it afterwards, since text and price are set on the shown
    /// component. Equal prices, as 50 and 50, stand for no reduction; 1000 and 700 show one.
    /// </summary>
    private static void ShowPurchase(Game game, string name, string textKey, double before, double after)
    {
        var dialogue = game.ShowLayer<DialoguePurchaseSlot>(name);
        dialogue.SetMainText(Localization.Get(textKey));
        dialogue.SetPrice(before, after, product: null);
    }
}
