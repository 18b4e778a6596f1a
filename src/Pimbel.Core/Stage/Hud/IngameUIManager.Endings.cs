namespace Pimbel;

// The pictures of the clear and of the time-out.
public sealed partial class IngameUIManager
{
    private const string MopplePicture = "texture";
    private const string TolmoPicture = "tolmoTexture";
    private const float PictureSpread = 160;

    private static readonly Vector3 PictureScale = new(1.45f, 1.45f, 1);
    private static readonly Vector3 BreathedPictureScale = new(1.4f, 1.4f, 1);

    /// <summary>The effect is the same for every grade; the stars are the result screen's to show.</summary>
    public void SetClearEffect(bool active, int clearGrade)
    {
        if (!UIEffectObjects.TryGetValue(UIEffectTypes.GameClear, out var effect))
            return;

        bool isUnfinished = StageMode.Active is IPhasesGoRound { ClearUnfinished: true };
        effect.Get("spine_base").SetActive(!isUnfinished);
        effect.Get("spine_base_quibworld").SetActive(isUnfinished);
        effect.SetActive(active);
        if (!active)
            return;

        if (StageMode.Active is IOwnResult { ClearPicture: var (bundle, name) })
        {
            SetPicture(effect.Get(MopplePicture), AssetBundleManager.instance.Find<Picture>(bundle, name));
        }
        else if (PimbelUtils.User?.GetEquipPet()?.moppleId is { Length: > 0 })
        {
            ShowSuccessPicture(effect.Get(MopplePicture), id: null);
            SetMoppleAndTolmoLocalposition();
        }
    }

    /// <summary>Brings the Tolmo into the clear effect. Each call moves the two a step further apart.</summary>
    public void SetMoppleAndTolmoLocalposition()
    {
        if (!TolmoInspector.instance.IsEquippedTolmo() || !UIEffectObjects.TryGetValue(UIEffectTypes.GameClear, out var effect))
            return;

        var tolmo = effect.Get(TolmoPicture);
        tolmo.SetActive(true);
        ShowSuccessPicture(tolmo, TolmoInspector.instance.GetEquippedTolmoID());
        PimbelUtils.SetMoppleAndTolmoLocalposition(effect.Get(MopplePicture), tolmo, PictureSpread);
    }

    /// <summary>A still picture of the mode's own in place of the time-over animation.</summary>
    private static void DressTimeOver(SceneObject effect, (ASSET_BUNDLES Bundle, string Name) picture)
    {
        SetPicture(effect.Get(MopplePicture), AssetBundleManager.instance.Find<Picture>(picture.Bundle, picture.Name));
        effect.Get("spine_timeover").SetActive(false);
        effect.Get("sprite").SetActive(true);
    }

    /// <param name="id">Null for the equipped Mopple.</param>
    private static void ShowSuccessPicture(SceneObject holder, string? id) =>
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success, picture => SetPicture(holder, picture), id);

    private static void SetPicture(SceneObject holder, Picture? picture)
    {
        if (picture == null || holder.IsDestroyed)
            return;

        holder.GetComponent<SpriteRenderer>().Picture = picture;
        holder.LocalScale = PictureScale;
        var breath = holder.GetComponent<ScaleTween>();
        (breath.From, breath.To) = (PictureScale, BreathedPictureScale);
    }
}
