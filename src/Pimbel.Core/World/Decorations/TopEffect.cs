/*
 * Swaps a currency's still icon for a short skeleton animation and back. Init sets the currency
 * and starts the repeating twinkle, while PlayReceiveAnimation can cut in at any time. Both go
 * through Play, which sets isPlayAnim and schedules StopAnim to restore the icon and its shadow.
 */
namespace Pimbel.World;

/// <summary>A currency's icon on the menu: it twinkles now and then, and jumps when some of it arrives.</summary>
public sealed class TopEffect : Component
{
    private const float FirstTwinkleDelay = 1;
    private const float TwinkleInterval = 5;
    private const float AnimationSeconds = 0.7f;

    [ProcessWide]
    private static readonly Dictionary<GoodsType, Look> looks = new()
    {
        [GoodsType.COIN] = new("ui_btn_quib_01", "ui_btn_quib_02", "se_world_quib", ReceiveSpeed: 0.7f),
        [GoodsType.DIAMOND] = new("ui_btn_gem_01", "ui_btn_gem_02", "se_world_jem"),
        [GoodsType.HEART] = new("ui_btn_heart_01", "ui_btn_heart_02", "se_world_heart"),
    };

    private GoodsType goodsType;
    private bool isPlayAnim;

    private SceneObject icon => field ??= Get("Icon");

    private SceneObject shadow => field ??= Get("IconShadow");

    private Skeleton spine => field ??= Get<Skeleton>("spine");

    public void Init(GoodsType kind)
    {
        goodsType = kind;
        // Drops the earlier repetition, so that a second Init does not leave two running.
        CancelCall(nameof(PlayTwinkleAnim));
        CallRepeating(PlayTwinkleAnim, FirstTwinkleDelay, TwinkleInterval);
    }

    public void PlayReceiveAnimation()
    {
        if (!looks.TryGetValue(goodsType, out var look))
            return;

        Play(look.Receive, look.ReceiveSpeed, keepsShadow: false);
        SoundManager.instance.PlaySound(look.Sound);
    }

    public void UpdateSortingLayer(string layerName, int order) => (spine.SortingLayer, spine.SortingOrder) = (layerName, order);

    private void PlayTwinkleAnim()
    {
        // This ends the repetition rather than skipping one turn, and only Init starts it again. A
        // currency without a look stops here at its first turn.
        if (isPlayAnim || !looks.TryGetValue(goodsType, out var look))
            CancelCall(nameof(PlayTwinkleAnim));
        else
            Play(look.Twinkle, speed: 1, keepsShadow: true);
    }

    private void Play(string animation, float speed, bool keepsShadow)
    {
        isPlayAnim = true;
        icon.SetActive(false);
        shadow.SetActive(keepsShadow);
        spine.SetActive(true);
        spine.TimeScale = speed;
        spine.Play(animation);
        // Each animation gets its full time: if coins arrive 0.5 s into a twinkle, the twinkle's
        // pending stop would otherwise cut theirs off after 0.2 s.
        CancelCall(nameof(StopAnim));
        CallLater(StopAnim, AnimationSeconds);
    }

    private void StopAnim()
    {
        isPlayAnim = false;
        icon.SetActive(true);
        shadow.SetActive(true);
        spine.SetActive(false);
    }

    private sealed record Look(string Twinkle, string Receive, string Sound, float ReceiveSpeed = 1);
}
