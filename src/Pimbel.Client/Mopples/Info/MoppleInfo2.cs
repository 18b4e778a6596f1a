namespace Pimbel;

/// <summary>Two cards with who is coming along to a stage: the equipped Mopple and Tolmo.</summary>
public sealed class MoppleInfo2 : Component
{
    private const string MoppleScreen = "MoppleMainLayer";
    private const string TolmoScreen = "TolmoMainLayer";

    // Bound by the template.
    private SceneObject moppleBg = null!;
    private SceneObject tolmoBg = null!;

    public void SetActiveMopple(string? velmarId, UserPet? activeMopple, UserTolmo? activeTolmo)
    {
        var (mopples, tolmos) = (PetInspector.instance, TolmoInspector.instance);
        var id = activeMopple?.moppleId;
        if (PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref id))
            activeMopple = mopples.GetUserPet(id) ?? activeMopple;

        moppleBg.SetActive(activeMopple != null);
        moppleBg.Get("BtnChange").SetActive(SceneManager.instance.HasLayer(MoppleScreen));
        if (activeMopple != null)
        {
            var grade = mopples.GetGradeSpriteName(id, useMoppleGradeFive: true);
            Fill(moppleBg, velmarId, id, activeMopple.level, mopples.GetMoppleName(id), grade);
        }

        var isUnlocked = PimbelUtils.User is { IsTolmoOpen: true };
        tolmoBg.Get("Filled").SetActive(activeTolmo != null);
        tolmoBg.Get("Empty").SetActive(activeTolmo == null && isUnlocked);
        tolmoBg.Get("Lock").SetActive(activeTolmo == null && !isUnlocked);
        tolmoBg.Get("BtnChange").SetActive((activeTolmo != null || isUnlocked) && SceneManager.instance.HasLayer(TolmoScreen));
        if (activeTolmo is { petId: { } petId })
        {
            var grade = tolmos.GetGradeTolmoSpriteName(petId, useMoppleGradeFive: true);
            Fill(tolmoBg, velmarId, petId, activeTolmo.level, Localization.Get($"Text.Tolmo.{petId}.Name"), grade);
        }
    }

    public void OnCallbackChangeMopple() => SetActiveMopple(
        SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID),
        PimbelUtils.User?.GetEquipPet(),
        TolmoInspector.instance.GetEquippedUserTolmo());

    public void OnChangeMopple() => SceneManager.instance.ShowLayer(MoppleScreen, param: [false]);

    public void OnChangeTolmo() => SceneManager.instance.ShowLayer(TolmoScreen, param: [false]);

    public void OnClickUnlockTolmo() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Tolmo.ComingSoon"));

    private static void Fill(SceneObject card, string? velmarId, string? id, int level, string name, string? gradeSprite)
    {
        card.Get<Label>("Filled/Name").Text = name;
        card.Get<Label>("Filled/Level/Label").Text = $"Lv.{level}";
        card.Get<Sprite>("Filled/Grade").SpriteName = gradeSprite;

        var stand = card.Get("Filled/Figure");
        stand.DestroyChildren();
        Mopple.Create(id, stand, velmarId);
    }
}
