namespace Pimbel.World;

/// <summary>What a stage has in store: a boss, a gift, an event's star or a boxed Mopple. One of them shows at a time.</summary>
public sealed class StageSpecialGiftItem : Component
{
    private const float IconScale = 0.4f;

    // In the player's own world the gift floats above the clouds of the next.
    private const int ActiveWorldIconDepth = 411;
    private const int IconDepth = 206;

    // Bound by the template.
    private SceneObject bossObjCleared = null!;
    private SceneObject bossObjOpen = null!;
    private SceneObject specialObj = null!;
    private SceneObject starEventObj = null!;
    private SceneObject starEvent2Obj = null!;
    private Sprite specialGiftIcon = null!;
    private Sprite basicMoppleBox = null!;

    private int worldNum;
    private int stageNum;

    public void InitBoss(bool cleared) => ShowOnly(cleared ? bossObjCleared : bossObjOpen);

    public void InitSpecial(StageSpecialGift gift, int world)
    {
        worldNum = world;
        ActivateSpecialGift(gift);
    }

    public void ActivateSpecialGift(StageSpecialGift gift)
    {
        ShowOnly(specialObj);
        PimbelUtils.SetGoodsSprite(gift.goodsType, specialGiftIcon);
        specialGiftIcon.UseNaturalSize();
        specialGiftIcon.Object.SetScale(IconScale);
        specialGiftIcon.Depth = worldNum == MapProgress.ActiveWorld ? ActiveWorldIconDepth : IconDepth;
    }

    /// <param name="parent">The stage gate, which takes the taps on the star.</param>
    public void InitStarEvent(SceneObject parent, bool bigStar)
    {
        var star = bigStar ? starEvent2Obj : starEventObj;
        ShowOnly(star);
        star.GetComponent<TapButton>().Bind(parent, nameof(StageGate.ShowStage));
    }

    public void CloseStarEvent()
    {
        starEventObj.SetActive(false);
        starEvent2Obj.SetActive(false);
    }

    public void SetBasicMoppleBox(string? moppleId, int stage)
    {
        stageNum = stage;
        var family = MoppleFamily.Of(moppleId?.ToUpperInvariant());
        ShowOnly(family == null ? null : basicMoppleBox.Object);
        if (family == null)
            return;

        basicMoppleBox.SpriteName = $"world_box_{family.Group}".ToLowerInvariant();
        CallRepeating(UpdateBasicMoppleBox, delay: 2, interval: 1);
    }

    private void UpdateBasicMoppleBox()
    {
        if (MapProgress.GiftMoppleAt(stageNum) == null)
            ShowOnly(null);
    }

    private void ShowOnly(SceneObject? shown)
    {
        CancelCall(nameof(UpdateBasicMoppleBox));
        foreach (var look in (SceneObject[])[bossObjCleared, bossObjOpen, specialObj, starEventObj, starEvent2Obj, basicMoppleBox.Object])
            look.SetActive(look == shown);
    }
}
