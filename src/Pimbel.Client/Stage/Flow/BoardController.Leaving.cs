using static Pimbel.Constant;
using static Pimbel.SceneManager;

namespace Pimbel;

// The ways out of a stage: another try, the map, or a pass that skips it.
public sealed partial class BoardController
{
    /// <summary>The quest world's boss, after this stage, is not entered straight from a result.</summary>
    private const int LastQuestStageWithNext = 14;

    public void RetryStage()
    {
        if (!Mode.Retry(this))
            OpenOrLeave(LayerName.STAGE_INFO_LAYER, HidePrevLayerType.ONE);
    }

    /// <summary>Back to wherever the player came from.</summary>
    public void MoveToWorld()
    {
        if (!Mode.Leave(this))
            Scene.GoToScene(SCENE_NAME_WORLD);
    }

    /// <summary>Opens a layer of the way out, or leaves for the map that the stage was entered from when it cannot open.</summary>
    public static void OpenOrLeave(string layer, HidePrevLayerType hide, object?[]? param = null)
    {
        if (Scene.ShowLayer(layer, hide, param) is null && !Scene.IsLeaving)
            Scene.GoToScene(Shared.beforeWorldSceneName ?? SCENE_NAME_WORLD);
    }

    private void LeaveResults()
    {
        var hasNext = !PimbelUtils.IsQuestWorld() || PimbelUtils.GetIngameCurrentStage() <= LastQuestStageWithNext;
        if (Map.IsCrownStage && !Shared.isRetry && Shared.isPlayNextStage && hasNext)
        {
            Shared.stage++;
            Shared.isRetry = true;
        }

        if (Shared.isRetry)
            RetryStage();
        else
            MoveToWorld();
    }

    private bool OfferStagePass(GameResult result)
    {
        if (result.stagePassProduct is not { } product)
            return false;

        Action buy = () => BuyStagePass(product);
        var decline = GoOnOnce(() => result.stagePassProduct = null);
        if (Scene.ShowLayer("StagePassTicketConfirm", HidePrevLayerType.NONE, [buy, decline, product]) is null)
            decline();
        return true;
    }

    private void BuyStagePass(Product product)
    {
        var change = -(int)product.salePrice;
        var canPay = product.purchaseMethod switch
        {
            PurchaseMethod.DIAMOND => CoinManager.instance?.isAvailableDiamond(change, Done) ?? false,
            PurchaseMethod.COIN => CoinManager.instance?.isAvailableCoin(change, Done) ?? false,
            _ => true,
        };
        if (canPay)
            UseStageFreePassTicket();
    }

    private void UseStageFreePassTicket()
    {
        Scene.SetTouchActivate(false);
        ApiRequest<StagePassApiResult>.PurchaseStagePass().Call(OnStagePassed, _ => Done());
    }

    private void OnStagePassed(StagePassApiResult reply)
    {
        apiResult?.stagePassProduct = null;
        StagePassed.Take(reply);
    }
}
