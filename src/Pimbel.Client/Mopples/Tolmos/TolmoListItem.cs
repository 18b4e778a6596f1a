/*
 * Draws one card of the Tolmo list and answers taps on it. The list reuses cards, so each
 * `UpdateItem` overload sets the whole state again, for a Tolmo or for a stack of goods, before
 * the drawing methods read it. The figure follows a frame later in a routine. A tap is routed by
 * the list's select mode: equip, choose as level-up material, or open a screen. After an unlock
 * the card plays its burst and refreshes the list from within the animation.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One card of the Tolmo list: a Tolmo with its marks and figure, or a stack of experience goods.</summary>
public sealed class TolmoListItem : Component
{
    public const string bgNameOwn = "charater_equip_charac_back_01";
    public const string bgNameNotOwn = "charater_equip_charac_back_02";
    public const string bgNameActive = "charater_equip_charac_back_03";
    public const string bgNameLockedGradeFive = "charater_equip_charac_back_04";
    public const string bgNameUnlockPossibleGradeFive = "charater_equip_charac_back_05";
    public const string bgNameOwnGradeFive = "charater_equip_charac_back_06";
    public const string bgNameOwnQuib = "charater_equip_charac_back_07";
    public const string bgNameOwnGradeFour = "charater_equip_charac_back_08";

    private const float FigureScale = 0.6f;
    private const float FigureY = -80;
    private const float GradeScale = 0.8f;
    private const int CentringMargin = 2;
    private const int ManyRows = 7;
    private const string EquippedState = "status2";

    public string? tolmoId;
    public Tolmo? tolmoInfo;
    public UserTolmo? userTolmo;
    public bool hasPet;
    public bool isEquipPet;
    public bool isGoods;
    public Goods? quibGoods;
    /// <summary>
    /// True for the two cards at either end of the list; in a list of 10 these are 0, 1, 8 and 9.
    /// </summary>
    public bool ignoreCenterAlign;
    public TolmoListUI? tolmoListUI;
    public WindowBase? baseLayer;
    public Mopple? tolmoObject;

    private SceneObject Root => Get("Tolmo");

    private SceneObject GoodsRoot => Get("Goods");

    public void UpdateItem(TolmoListUI list, int count, int index, string id)
    {
        (tolmoListUI, tolmoId, isGoods, quibGoods) = (list, id, false, null);
        baseLayer = SceneManager.instance.GetToppestLayer();
        ignoreCenterAlign = index < CentringMargin || index >= count - CentringMargin;
        // The order matters: the background needs the ownership read here, and it also clears
        // `Dim`, which `UpdateStateSprite` may then turn on again.
        UpdateTolmoInfo();
        UpdateItemBg();
        UpdateMoppleTexture();
        UpdateStateSprite();
    }

    public void UpdateItem(TolmoListUI list, int count, int index, Goods goods)
    {
        (tolmoListUI, tolmoId, isGoods, quibGoods, tolmoInfo, userTolmo, hasPet, isEquipPet) = (list, null, true, goods, null, null, false, false);
        baseLayer = SceneManager.instance.GetToppestLayer();
        // The last two cards count only from 7 entries up. Of 5 entries only 0 and 1 are marked,
        // of 7 also 5 and 6.
        ignoreCenterAlign = index < CentringMargin || (count >= ManyRows && index >= count - CentringMargin);
        UpdateGoodsInfo();
        UpdateItemBg();
    }

    public void OnClickMoppleItem()
    {
        // A dimmed card ignores taps. That keeps the equipped Tolmo from being picked as level-up
        // material, since `UpdateStateSprite` dims it in that mode.
        if (Get("Dim").ActiveSelf || tolmoListUI is not { } list)
            return;

        switch (list.selectMode)
        {
            case TolmoSelectMode.EQUIP or TolmoSelectMode.LEVEL_UP_TARGET:
                // A goods card has no Tolmo id, so tapping it in these modes does nothing.
                if (tolmoId is { } id)
                    list.EquipTolmo(id);
                break;
            case TolmoSelectMode.LEVEL_UP_RESOURCE:
                // Only one of the two fields identifies the material: the id for a Tolmo, the
                // goods type for a stack.
                list.LevelupItemSelectCallBack(new MoppleLevelUpMaterialInfo
                {
                    moppleId = isGoods ? null : tolmoId,
                    goodsType = isGoods ? quibGoods!.goodsType : GoodsType.NONE,
                });
                break;
            default:
                OpenFromInventory();
                break;
        }
    }

    public void ShowTolmoInfo()
    {
        if (tolmoInfo is null)
            return;

        var info = SceneManager.instance.ShowLayer<TolmoInfoLayer>(
            "TolmoInfoLayer", SceneManager.HidePrevLayerType.NONE, [tolmoInfo, TOLMO_INFO_CALL_TYPE.INVENTORY]);
        if (info is null || tolmoListUI is not { } list)
            return;

        // Both actions are the list's own, so equipping or levelling up on the info screen updates
        // the list this card belongs to.
        info.onEquipTolmo = list.EquipTolmo;
        info.onLevelupTolmo = list.RefreshSort;
    }

    public void UnlockCallBack() => StartRoutine(PlayUnlockAnimation());

    private void OpenFromInventory()
    {
        var scenes = SceneManager.instance;
        if (isGoods)
        {
            scenes.ShowLayer("ExpQuibInfoLayer", SceneManager.HidePrevLayerType.NONE, [quibGoods]);
            return;
        }

        // The visible mark itself decides the route. `PlayUnlockAnimation` hides it, so the next
        // tap on an unlocked card opens the info screen.
        if (Get("Tolmo/UnlockPossible").ActiveSelf)
        {
            scenes.ShowLayer<MoppleUnlockLayer>(nameof(MoppleUnlockLayer), SceneManager.HidePrevLayerType.NONE, [tolmoId, true])
                ?.SetUnlockCallBack(UnlockCallBack);
            return;
        }

        ShowTolmoInfo();
    }

    private void UpdateTolmoInfo()
    {
        var tolmos = TolmoInspector.instance;
        tolmoInfo = tolmos.GetTolmoInfo(tolmoId);
        userTolmo = tolmos.GetUserTolmo(tolmoId);
        // A record alone is not enough; it must also report itself as a Tolmo.
        hasPet = userTolmo is { IsTolmo: true };
        isEquipPet = tolmoId == tolmos.GetEquippedTolmoID();
        Root.SetActive(true);
        GoodsRoot.SetActive(false);

        var five = tolmoInfo?.grade == TolmoGrade.FIVE;
        var fourOwned = hasPet && tolmoInfo?.grade == TolmoGrade.FOUR;
        var name = Get<Label>("Tolmo/Name");
        // The name is hidden only for a grade five Tolmo that is not owned, whose card shows the
        // ball count instead.
        name.SetActive(!(five && !hasPet));
        name.Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Tolmo.{0}.Name", tolmoId));
        name.Color = five ? Color.FromBytes(86, 53, 11) : fourOwned ? Color.FromBytes(67, 109, 139) : Color.FromBytes(245, 234, 198);

        var level = Get<Label>("Tolmo/Level");
        // No record gives level 0, which hides the label, so "Lv.0" is never seen.
        var owned = userTolmo?.level ?? 0;
        level.Text = Localization.Format("Lv.{0}", owned);
        level.SetActive(owned > 0);
        level.Color = five ? Color.FromBytes(194, 105, 19) : fourOwned ? Color.FromBytes(108, 146, 182) : Color.FromBytes(245, 234, 198);

        var grade = Get<Sprite>("Tolmo/Grade");
        grade.SpriteName = tolmos.GetGradeTolmoSpriteName(tolmoId, false, true);
        grade.UseNaturalSize();
        grade.Object.SetScale(GradeScale);
    }

    private void UpdateGoodsInfo()
    {
        Root.SetActive(false);
        GoodsRoot.SetActive(true);
        var goods = GoodsRoot.GetComponent<GoodsItemUI>();
        goods.Initialize(quibGoods);
        var grade = Get<Sprite>("Goods/Grade");
        grade.SpriteName = PimbelUtils.GetGradeSpriteName(PimbelUtils.GetExpQuibGradeInt(quibGoods!.goodsType), false);
        grade.Object.SetScale(GradeScale);
        // An empty stack stays in the list, with its icon as a black shape at about 17 percent
        // opacity (44 of 255).
        var empty = quibGoods.amount < 1;
        goods.iconSprite?.Color = empty ? Color.Black with { A = 44 / 255f } : Color.White;
        goods.nameLabel?.Color = empty ? Color.FromBytes(245, 234, 198) : Color.FromBytes(171, 224, 173);
    }

    private void UpdateItemBg()
    {
        // A reused card may still carry marks from its previous entry, so they are all cleared and
        // only those that apply are turned on below.
        foreach (var mark in new[] { "Dim", "Goods/Up", "Tolmo/Lock", "Tolmo/UnlockPossible", "Tolmo/BallCount", "Tolmo/Ball" })
            Get(mark).SetActive(false);

        var bg = Get<Sprite>("Bg");
        if (isGoods)
        {
            var empty = quibGoods is not { amount: >= 1 };
            bg.SpriteName = empty ? bgNameNotOwn : bgNameOwnQuib;
            Get("Goods/Up").SetActive(empty);
            return;
        }

        var grade = tolmoInfo?.grade;
        if (hasPet)
        {
            // The equipped background is used only below grade four; an equipped Tolmo of grade
            // four or five keeps its grade's background and is recognised by the state mark.
            bg.SpriteName = grade switch
            {
                TolmoGrade.FIVE => bgNameOwnGradeFive,
                TolmoGrade.FOUR => bgNameOwnGradeFour,
                _ => isEquipPet ? bgNameActive : bgNameOwn,
            };
            return;
        }

        if (grade != TolmoGrade.FIVE)
        {
            bg.SpriteName = bgNameNotOwn;
            return;
        }

        var balls = TolmoInspector.instance.GetTolmoBallCount();
        // Reaching the amount exactly is enough: with an amount of 30, 30 balls show the unlock
        // mark and 29 the lock.
        var enough = balls >= tolmoInfo!.unlockAmount;
        bg.SpriteName = enough ? bgNameUnlockPossibleGradeFive : bgNameLockedGradeFive;
        Get(enough ? "Tolmo/UnlockPossible" : "Tolmo/Lock").SetActive(true);
        Get("Tolmo/Ball").SetActive(true);
        var counter = Get<Label>("Tolmo/BallCount");
        counter.SetActive(true);
        counter.Text = $"{balls}/{tolmoInfo.unlockAmount}";
    }

    private void UpdateStateSprite()
    {
        Find("Tolmo/Limited")?.SetActive(tolmoInfo?.type is TolmoType.LIMITED or TolmoType.LIMITED_EVENT_SALE);
        var state = Get<Sprite>("Tolmo/State");
        state.SetActive(isEquipPet);
        if (isEquipPet)
            state.SpriteName = EquippedState;
        if (isEquipPet && tolmoListUI?.selectMode == TolmoSelectMode.LEVEL_UP_RESOURCE)
            Get("Dim").SetActive(true);
    }

    private void UpdateMoppleTexture()
    {
        Find("Tolmo/Picture")?.SetActive(false);
        // Comes before the routine, so that it starts on an active card.
        SetActive(true);
        StartRoutine(CreateMoppleObject());
    }

    private IEnumerator CreateMoppleObject()
    {
        // The id is read after this wait, so if the card gets another Tolmo in the meantime, the
        // figure is built for the newer one.
        yield return null;
        // A figure that already matches is kept, which spares rebuilding it at each refresh of the
        // list.
        if (tolmoObject != null && tolmoObject.code != tolmoId)
        {
            tolmoObject.Object.Destroy();
            tolmoObject = null;
        }

        tolmoObject ??= Mopple.Create(tolmoId, Get("Tolmo/Figure"));
        if (tolmoObject == null)
            yield break;

        tolmoObject.Scale = FigureScale;
        tolmoObject.HideEffect();
        // The noise effect marks a Tolmo the player does not have yet, judged by a level below 1.
        tolmoObject.Noise = TolmoInspector.instance.GetLevelTolmo(tolmoId) < 1;
        tolmoObject.Object.LocalY = FigureY;
        yield return Wait.EndOfFrame;
        // Among the card's own parts, under the unlock burst that follows it.
        if (baseLayer != null)
            tolmoObject.SetSortingLayer(baseLayer.SortingLayerName);
    }

    private IEnumerator PlayUnlockAnimation()
    {
        // The list's window holds touch through the burst; closing it meanwhile ends the hold.
        var bursting = WindowBase.Of(this)?.HoldTouch("the Tolmo's unlock bursting");
        var unlock = Get<Skeleton>("Unlock");
        unlock.SetActive(true);
        Get("Tolmo/UnlockPossible").SetActive(false);
        // The animation can be played only once its data has loaded, so the routine checks again
        // each frame.
        while (unlock.Data is null)
            yield return null;

        var opened = false;
        // The list is refreshed at the animation's own cue, while the burst is still playing.
        // `opened` lets only the first cue through, so the refresh and the release of touch happen
        // once.
        void OnEvent(Playback _, TimelineEvent cue)
        {
            if (cue.Name != "events" || opened)
                return;

            opened = true;
            tolmoListUI?.ListView.RefreshTolmoList();
            tolmoListUI?.UpdateOwnCount();
            bursting?.End();
        }

        // Subscribed before `Play`, so that a cue at the very start is not missed, and removed
        // afterwards, so that a later burst does not call this handler again.
        unlock.EventFired += OnEvent;
        SoundManager.instance.PlaySound("se_grade5_unlock_open");
        var playback = unlock.Play("animation");
        yield return Wait.Until(() => playback.IsOver);
        unlock.EventFired -= OnEvent;
        unlock.SetActive(false);

        // An animation without its event must not leave touch off.
        if (!opened)
            bursting?.End();
    }
}
