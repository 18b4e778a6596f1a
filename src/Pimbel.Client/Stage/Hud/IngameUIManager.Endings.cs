/*
 * Shows or hides the clear effect and dresses the time-out effect for tower stages. SetClearEffect
 * picks the animation, activates the effect and then chooses its picture: the tower's own, or the
 * equipped Mopple's with an equipped Tolmo beside it. Pictures found in a bundle and those
 * delivered to a callback both end in SetPicture, which also sets the scale and its tween.
 */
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

        // One of the two animations is on at a time: in the Quib world, 3 pouches of a limit of 5
        // select the quibworld one, 5 of 5 the base one.
        bool isUnfinished = PimbelUtils.IsQuibWorld() && QuibworldController.instance.PouchTaken < QuibworldController.instance.pouchLimit;
        effect.Get("spine_base").SetActive(!isUnfinished);
        effect.Get("spine_base_quibworld").SetActive(isUnfinished);
        effect.SetActive(active);
        if (!active)
            return;

        // The tower's picture goes before the equipped Mopple's; with neither, the effect keeps
        // the picture it has.
        if (stageDetailType == StageDetailType.TOWER)
        {
            SetPicture(effect.Get(MopplePicture), TowerPicture("monstertower_clear"));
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
        // Without an equipped Tolmo nothing is moved, so the Mopple's picture keeps its place.
        if (!TolmoInspector.instance.IsEquippedTolmo() || !UIEffectObjects.TryGetValue(UIEffectTypes.GameClear, out var effect))
            return;

        var tolmo = effect.Get(TolmoPicture);
        tolmo.SetActive(true);
        ShowSuccessPicture(tolmo, TolmoInspector.instance.GetEquippedTolmoID());
        PimbelUtils.SetMoppleAndTolmoLocalposition(effect.Get(MopplePicture), tolmo, PictureSpread);
    }

    private static void DressTimeOverForTower(SceneObject effect)
    {
        SetPicture(effect.Get(MopplePicture), TowerPicture("monstartower_ingame_img_timeover"));
        // The animation is switched off whether or not the tower picture was found.
        effect.Get("spine_timeover").SetActive(false);
        effect.Get("sprite").SetActive(true);
    }

    private static Picture? TowerPicture(string name) => AssetBundleManager.instance.Find<Picture>(ASSET_BUNDLES._3_0, name);

    /// <param name="id">Null for the equipped Mopple.</param>
    private static void ShowSuccessPicture(SceneObject holder, string? id) =>
        AssetBundleManager.instance.MoppleImage(MoppleImageType.Success, picture => SetPicture(holder, picture), id);

    private static void SetPicture(SceneObject holder, Picture? picture)
    {
        // A Mopple's picture comes through a callback, so its holder may be gone by then; a null
        // picture leaves the current one and its scale alone.
        if (picture == null || holder.IsDestroyed)
            return;

        holder.GetComponent<SpriteRenderer>().Picture = picture;
        holder.LocalScale = PictureScale;
        var breath = holder.GetComponent<ScaleTween>();
        (breath.From, breath.To) = (PictureScale, BreathedPictureScale);
    }
}
