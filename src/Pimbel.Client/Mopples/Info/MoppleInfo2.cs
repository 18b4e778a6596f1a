/*
 * Shows the equipped Mopple and Tolmo on two cards built from the same child names.
 * SetActiveMopple is the entry for both: it hides the Mopple card when there is none, while the
 * Tolmo card stays and switches between filled, empty and locked. SetInfo and SetTolmoInfo write
 * the texts and get the figure from Stand, whose result they keep in mopple and tolmo so that the
 * next refresh can reuse it.
 */
namespace Pimbel;

/// <summary>Two cards with who is coming along to a stage: the equipped Mopple and Tolmo.</summary>
public sealed class MoppleInfo2 : Component, ICompanionCard
{
    private const string MoppleScreen = "MoppleMainLayer";
    private const string TolmoScreen = "TolmoMainLayer";
    private const int TopPanelAbove = 35;

    // Bound by the template.
    public SceneObject moppleBg = null!;
    public SceneObject tolmoBg = null!;

    public Mopple? mopple;
    public Mopple? tolmo;

    /// <summary>The cards place themselves; the panel is the caller's.</summary>
    public void Init(Panel? parentPanel) { }

    public void SetActiveMopple(string? velmarId, UserPet? activeMopple, UserTolmo? activeTolmo, ExploreMopple? exploreInfo = null)
    {
        var id = activeMopple?.moppleId;
        // The call may replace the id. The record of the new id then supplies the level; if the
        // player has none, the former record's level is shown with the new id.
        if (PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref id))
            activeMopple = PetInspector.instance.GetUserPet(id) ?? activeMopple;

        moppleBg.SetActive(activeMopple != null);
        // The button shows only where the scene manager has the screen that it leads to.
        moppleBg.Get("BtnChange").SetActive(SceneManager.instance.HasLayer(MoppleScreen));
        if (activeMopple != null)
            SetInfo(moppleBg, velmarId, id, activeMopple.level, exploreInfo);

        // A Tolmo record without an id is treated like no Tolmo. With no user loaded the card
        // shows the lock.
        if (activeTolmo is { petId: { } petId })
            SetTolmoInfo(tolmoBg, velmarId, petId, activeTolmo.level, exploreInfo);
        else
            SetTolmoInfo(tolmoBg, isUnlock: PimbelUtils.User is { IsTolmoOpen: true });
    }

    public void SetInfo(SceneObject card, string? velmarId, string? moppleId, int level, ExploreMopple? exploreInfo = null)
    {
        var pets = PetInspector.instance;
        SortTopPanel(card);
        card.Get<Label>("Filled/Level/Label").Text = string.Format("Lv.{0}", level);
        // The level is already written by now; an unknown id leaves the earlier name, stars and
        // figure in place.
        if (pets.GetPetInfo(moppleId, useDummy: false) is not { moppleId: { } id })
            return;

        card.Get<Label>("Filled/Name").Text = pets.GetMoppleName(id);
        card.Get<Sprite>("Filled/Grade").SpriteName = pets.GetGradeSpriteName(id, useMoppleGradeFive: true);
        mopple = Stand(card, mopple, id, velmarId);
    }

    /// <summary>The empty card: a way to the Tolmos once they are open, else the lock.</summary>
    public void SetTolmoInfo(SceneObject card, bool isUnlock)
    {
        // Exactly one of Filled, Empty and Lock is active after either overload. The figure stays
        // under the hidden Filled, so the same Tolmo can return without being created again.
        card.Get("Filled").SetActive(false);
        card.Get("Empty").SetActive(isUnlock);
        card.Get("Lock").SetActive(!isUnlock);
        card.Get("BtnChange").SetActive(isUnlock && SceneManager.instance.HasLayer(TolmoScreen));
    }

    public void SetTolmoInfo(SceneObject card, string? velmarId, string? tolmoId, int level, ExploreMopple? exploreInfo = null)
    {
        var tolmos = TolmoInspector.instance;
        card.Get("Filled").SetActive(true);
        card.Get("Empty").SetActive(false);
        card.Get("Lock").SetActive(false);
        card.Get("BtnChange").SetActive(SceneManager.instance.HasLayer(TolmoScreen));
        SortTopPanel(card);
        card.Get<Label>("Filled/Level/Label").Text = string.Format("Lv.{0}", level);
        if (tolmos.GetTolmoInfo(tolmoId) is not { id: { } id })
            return;

        // The name comes from a text key built with the id: an id of "t01" reads
        // "Text.Tolmo.t01.Name".
        card.Get<Label>("Filled/Name").Text = Localization.Get(string.Format("Text.Tolmo.{0}.Name", id));
        card.Get<Sprite>("Filled/Grade").SpriteName = tolmos.GetGradeTolmoSpriteName(id, useMoppleGradeFive: true);
        tolmo = Stand(card, tolmo, id, velmarId);
    }

    public void OnCallbackChangeMopple() => SetActiveMopple(
        SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID),
        PimbelUtils.User?.GetEquipPet(),
        TolmoInspector.instance.GetEquippedUserTolmo());

    public void ShowEquipped() => OnCallbackChangeMopple();

    /// <summary>
    /// Hooks no callback for the return; the card changes when ShowEquipped or SetActiveMopple is
    /// next called.
    /// </summary>
    public void OnChangeMopple() => SceneManager.instance.ShowLayer(MoppleScreen, param: [false]);

    public void OnChangeTolmo() => SceneManager.instance.ShowLayer(TolmoScreen, param: [false]);

    public void OnClickUnlockTolmo() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Tolmo.ComingSoon"));

    private void SortTopPanel(SceneObject card)
    {
        // Without the level panel or a parent window the sorting is left alone. With a window
        // maximum of 100 the panel gets 135.
        if (card.Find<Panel>("Filled/Level") is { } top && Object.FindInParents<WindowBase>() is { } window)
        {
            top.SortingLayer = window.SortingLayerName;
            top.SortingOrder = window.SortingOrderMax + TopPanelAbove;
        }
    }

    // The figure stays when it shows the same character, so that a refresh does not make it pop in again.
    private static Mopple? Stand(SceneObject card, Mopple? shown, string id, string? velmarId)
    {
        if (shown != null && shown.code == id)
            return shown;

        var stand = card.Get("Filled/Figure");
        // Removes the previous figure, so the reference passed in is dead from here on and the
        // caller must store the result. A null result makes the next refresh try again.
        stand.DestroyChildren();
        return Mopple.Create(id, stand, velmarId);
    }
}
