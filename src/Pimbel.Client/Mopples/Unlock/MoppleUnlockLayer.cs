/*
 * Shows a locked character with its price in balls and sends the unlock request. Initialize
 * chooses between Mopple and Tolmo, and the matching Fill method stores the id that the unlock and
 * help buttons use later. OnClickUnlock raises waitForApiResult, which blocks a second request and
 * the close button until a reply handler clears it. A successful reply leads to ShowReward; a
 * failure closes the layer.
 */
namespace Pimbel;

/// <summary>
/// A locked five-star character, the balls the player has and the balls it takes, and the button that spends them. Parameters: a Mopple
/// id; or a Tolmo id and true. The opener sets <see cref="unlockCallBack"/>, which runs once the reward window of the unlock closes.
/// </summary>
public sealed class MoppleUnlockLayer : WindowBase
{
    private const string TolmoBall = "bead_tolmo_m";
    private const float FigureScale = 0.8f;
    private const int FigureOrderAbove = 30;

    public string? moppleId;
    public string? tolmoId;
    public bool isTolmo;
    public bool waitForApiResult;
    public Action? unlockCallBack;

    private SceneObject moppleRoot = null!;
    private Sprite ownBallSprite = null!;
    private Label ownBallCountLabel = null!;
    private Label descLabel = null!;
    private Sprite costSprite = null!;
    private Label costLabel = null!;
    private SceneObject costGroup = null!;
    /// <summary>
    /// Optional, unlike the other parts: GetRefObject leaves it null when the layout has no title,
    /// and only FillTolmo writes to it.
    /// </summary>
    private Label? titleLabel;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Matches exactly two parameters with true as the second; any other shape is read as a
        // Mopple id.
        isTolmo = param is [_, true];
        if (isTolmo)
            FillTolmo(GetParameter<string>(0, param));
        else
            FillMopple(GetParameter<string>(0, param));

        // Centred after the cost label is filled, because the group's width depends on the number.
        costGroup.FindComponent<CenterAlign>()?.Center();
        Show();
    }

    public override void GetRefObject()
    {
        moppleRoot = Get("MoppleRoot");
        ownBallSprite = Get<Sprite>("OwnMoppleBallSprite");
        ownBallCountLabel = Get<Label>("OwnMoppleBallCountLabel");
        descLabel = Get<Label>("DescLabel");
        costSprite = Get<Sprite>("Button/Buy/UnlockCost/MoppleBallCostSprite");
        costLabel = Get<Label>("Button/Buy/UnlockCost/MoppleBallCostLabel");
        costGroup = Get("Button/Buy/UnlockCost");
        titleLabel = Find("Title/Label")?.FindComponent<Label>();
    }

    public void SetUnlockCallBack(Action? callBack) => unlockCallBack = callBack;

    public void OnClickUnlock()
    {
        if (waitForApiResult)
            return;

        // Set before sending, so a second tap finds it already raised. All three reply handlers
        // must clear it, or the layer stays locked.
        waitForApiResult = true;
        if (isTolmo)
            Send(MopplesRequests.UnlockTolmo(tolmoId), OnTolmoUnlocked, OnFailed);
        else
            Send(MopplesRequests.UnlockMopple(moppleId), OnMoppleUnlocked, OnFailed);
    }

    public void OnClickHelp()
    {
        if (isTolmo)
            SceneManager.instance.ShowLayer("TolmoInfoLayer", param: [TolmoInspector.instance.GetTolmoInfo(tolmoId), TOLMO_INFO_CALL_TYPE.INVENTORY, null]);
        else
            SceneManager.instance.ShowLayer("PetInfoLayer", param: [PetInspector.instance.GetPetInfo(moppleId, useDummy: true), PET_INFO_CALL_TYPE.PET_SHOP, null]);
    }

    public override void CloseByButton()
    {
        // Closing waits for the reply, since the handlers still work on this layer.
        if (!waitForApiResult)
            CloseSelf();
    }

    private void FillMopple(string? id)
    {
        moppleId = id;
        var pets = PetInspector.instance;
        ShowFigure(id);
        ownBallSprite.SpriteName = costSprite.SpriteName = pets.GetMiniMoppleBallSpriteName(id);
        ownBallCountLabel.Text = pets.GetMoppleBallCount(id).ToString();
        // A Mopple without a record shows a cost of 0 instead of failing; FillTolmo does the same.
        var cost = pets.GetMoppleMeta(id)?.unlockAmount ?? 0;
        costLabel.Text = cost.ToString();
        Describe(pets.GetBaseMoppleName(id), cost, Localization.Get($"Text.Pet.{id}.Name"));
    }

    private void FillTolmo(string? id)
    {
        tolmoId = id;
        var tolmos = TolmoInspector.instance;
        titleLabel?.Text = Localization.Get("5성 Tolmo이");
        ShowFigure(id);
        ownBallSprite.SpriteName = costSprite.SpriteName = TolmoBall;
        ownBallCountLabel.Text = tolmos.GetTolmoBallCount().ToString();
        var cost = tolmos.GetTolmoInfo(id)?.unlockAmount ?? 0;
        costLabel.Text = cost.ToString();
        Describe(Localization.Get("Tolmo"), cost, Localization.Get($"Text.Tolmo.{id}.Name"));
    }

    /// <summary>
    /// Fills the text's places in this order: {0} the group, {1} the cost, {2} the character's
    /// name, {3} the accusative ending that fits that name. Translations have to keep to these
    /// numbers.
    /// </summary>
    private void Describe(string group, int cost, string subject) =>
        descLabel.Text = string.Format(Localization.Get("Text.Unlock.Mopple"), group, cost, subject, ShopTexts.InKorean(PimbelUtils.GetAccusativeString(subject)));

    private void ShowFigure(string? id)
    {
        // If no figure can be made for the id, the rest of the screen still works without it.
        if (Mopple.Create(id, moppleRoot) is not { } figure)
            return;

        figure.ChangePivotPoint(false);
        figure.Scale = FigureScale;
        figure.SetSortingLayer(SortingLayerName);
        // Lifts the figure above the layer's own widgets: with a top order of 100 it is drawn at
        // 130.
        figure.SetSortingOrder(SortingOrderMax + FigureOrderAbove);
    }

    private void OnMoppleUnlocked(Result result)
    {
        waitForApiResult = false;
        // A reply without a new Mopple's id only frees the buttons; no reward window opens and the
        // callback doesn't run.
        if (result.Mopples().newMopple is { moppleId: { Length: > 0 } id })
            ShowReward(id);
    }

    private void OnTolmoUnlocked(Result result)
    {
        waitForApiResult = false;
        if (result.Mopples().userPets is { } owned)
            TolmoInspector.instance.userTolmos = owned;

        // The reward window knows a Tolmo by its record.
        if (result.Mopples().userPet is { petId.Length: > 0 } tolmo)
            ShowReward(tolmo);
    }

    private void ShowReward(object reward)
    {
        // If the window can't be shown, the method ends here and the callback is not attached.
        if (SceneManager.instance.ShowLayer<RewardWindow>(nameof(RewardWindow), SceneManager.HidePrevLayerType.ONE) is not { } window)
            return;

        window.InitializeWindow(RewardWindow.RewardFrom.None, null, reward, RewardWindow.TitleRibbonType.NONE);
        // Read only now, so the opener may set the callback at any time until the reply arrives.
        // It is attached before Present.
        if (unlockCallBack is { } done)
            window.OnActivatedFromBack = () => done();
        window.Present();
    }

    private void OnFailed(ApiErrorType error)
    {
        DebugLogger.LogError(error.ToString());
        waitForApiResult = false;
        // The player has to open the layer again to retry, which also reads the ball count afresh.
        CloseSelf();
    }
}
