/*
 * Shows a gift from the last world reply while a character alternates between a body pulse and a
 * heart pulse. Initialize moves the gift from the shared reply into this popup, and Close hands a
 * heart back to the user and the menu. The animation drives itself: the end of one tween calls
 * TweenControll, which starts the other.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// A gift from the lobby's world reply, a heart or other goods, with Quib cheering. The lobby holds back a heart gift from the shown total
/// until this popup gives it back as it closes.
/// </summary>
public sealed class CheeringGiftLayer : WorldPopupLayer
{
    public Goods? gift;

    private SceneObject? body;
    private SceneObject? heart;
    private SceneObject? arms;
    private SceneObject? leftArm;
    private SceneObject? rightArm;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        var lobby = SharedData.instance.LastWorldResult;
        // Goods of type NONE count as no gift, and then both the heart and the goods picture stay
        // hidden.
        gift = lobby?.masterHeartGiftGoods is { goodsType: not GoodsType.NONE } goods ? goods : null;
        base.Initialize(param);
        GetRefObject();
        if (gift != null && Find<Label>("AmountLabel") is { } amount)
        {
            if (Find<Sprite>("item") is { } item)
                PimbelUtils.SetGoodsSprite(gift.goodsType, item);
            amount.Text = Localization.Format("x{0}", Readout.Amount(gift.amount));
        }

        Find("heart")?.SetActive(gift is { goodsType: GoodsType.HEART });
        Find("goods")?.SetActive(gift is { goodsType: not GoodsType.HEART });
        // The lobby's greeting looks at this same value, so clearing it keeps the gift from being
        // offered again. The field still holds it for Close.
        lobby?.masterHeartGiftGoods = null;
        Show();
    }

    protected override void OnEnabled() => GetRefObject();

    /// <summary>
    /// Runs from both Initialize and OnEnabled; the null checks keep what an earlier run found and
    /// look up only what is missing.
    /// </summary>
    public override void GetRefObject()
    {
        if (body == null && Find("Quib/QuibBodySprite") is { } bodySprite)
        {
            body = bodySprite;
            bodySprite.FindComponent<ScaleTween>()?.Finished = BodyTweenEnd;
        }

        if (heart == null && Find("Quib/QuibHeartSprite") is { } heartSprite)
        {
            heart = heartSprite;
            heartSprite.FindComponent<ScaleTween>()?.Finished = HeartTweenEnd;
        }

        arms ??= Find("Quib/QuibArmSprite");
        leftArm ??= Find("Quib/QuibLeftArmSprite");
        rightArm ??= Find("Quib/QuibRightArmSprite");
    }

    /// <summary>Body pulse with joined arms, then heart pulse with open arms, and round again.</summary>
    public void TweenControll(bool finished)
    {
        arms?.SetActive(finished);
        leftArm?.SetActive(!finished);
        rightArm?.SetActive(!finished);
        (finished ? body : heart)?.FindComponent<ScaleTween>()?.Restart();
        heart?.SetActive(!finished);
    }

    public void BodyTweenEnd() => TweenControll(false);

    public void HeartTweenEnd() => TweenControll(true);

    public override void Close()
    {
        if (gift is { goodsType: GoodsType.HEART } && PimbelUtils.User is { } user)
        {
            // Raised before UpdateHeart, so that the menu redraws with the new value. It goes up
            // by one, whatever the gift's amount.
            user.reservedHeart++;
            if (SceneManager.instance.menu is { } menu)
            {
                menu.PlayReceiveAnim(GoodsType.HEART);
                menu.UpdateHeart();
            }
        }

        // Forgetting the gift keeps a second Close from handing the heart back twice.
        gift = null;
        base.Close();
    }

    public override void CloseByButton() => Close();
}
