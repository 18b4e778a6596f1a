namespace Pimbel;

/// <summary>Asks for a review in the store, between a gate and the opening of the next world. Parameter: the lobby.</summary>
public sealed class MarketReviewLayer : WindowBase
{
    private const float ThanksDelay = 2;

    private WorldInitializer? worldInitializer;
    private bool reviewPressed;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        worldInitializer = GetParameter<WorldInitializer>(0, param);
        Show();
    }

    /// <summary>A window opened again asks afresh, whatever the last one's reply left.</summary>
    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        reviewPressed = false;
    }

    public void Review()
    {
        if (reviewPressed)
            return;

        reviewPressed = true;
        Send(ApiRequest.MarketReview(), _ => StartRoutine(VisitStore()), _ => Close());
    }

    /// <summary>The thanks call it too, when they have already taken this window's place.</summary>
    public void Close()
    {
        CloseSelf();
        worldInitializer?.ShowWorldOpen(PimbelUtils.User!.activeWorld);
        SharedData.instance.NextStageOpens();
    }

    private IEnumerator VisitStore()
    {
        var visiting = HoldTouch("the store's page opening");
        Device.OpenUrl(Constant.MARKET_LINK);
        yield return Wait.Seconds(ThanksDelay);

        visiting.End();
        var thanks = Localization.Get("소중한 리뷰 감사해요!");
        SceneManager.instance.ShowPopup(PopupLayer.PopupType.GENERAL, SceneManager.HidePrevLayerType.ALL, thanks, okCallback: Close);
    }
}
