namespace Pimbel;

/// <summary>How the screens of a limited sale go once it is bought, and how they start over when the server cannot be reached.</summary>
public static class LimitedSaleEnding
{
    /// <summary>
    /// A discount may have ended with the purchase, so the lobby is asked again through the sale's <paramref name="screen"/>, which
    /// holds touch until the answer, before it goes by <paramref name="close"/>; a sale without a discount closes at once.
    /// </summary>
    public static void CloseAfterPurchase(WindowBase screen, LimitedSale sale, Action close)
    {
        if (sale.discountRate == 0)
        {
            close();
            return;
        }

        screen.Send(ApiRequest.World(), _ => close(), _ => Restart());
    }

    /// <summary>Starts the game over from its intro, without the intro's animation.</summary>
    public static void Restart()
    {
        SharedData.instance.RestartQuietly();
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO);
    }
}
