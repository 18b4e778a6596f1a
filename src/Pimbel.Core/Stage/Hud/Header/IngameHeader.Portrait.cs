/*
 * Builds the player's figures for the header and flashes the frame around them. FindBorderEffects
 * must run first to register the effects; SetMopple then creates the figures in a hidden window
 * and shows a still face where the header has one. When play starts, ShowPortrait swaps the face
 * for the window. Later calls make the figures act or flash the border, and do nothing for a
 * figure or an effect that is missing.
 */
namespace Pimbel;

// The player's Mopple and Tolmo in their round frame.
public partial class IngameHeader
{
    private const string PortraitWindow = "Character/MopplePivot/quad";
    private const string PortraitFace = "Character/Face";
    private const string PortraitRenderLayer = "IngameLayer_UI";
    private const int PortraitOrder = 10;
    private const float GradeScale = 0.7f;
    private const float BorderParticleSeconds = 1;

    private static readonly Vector2 MoppleAlone = new(0, 600);
    private static readonly Vector2 MoppleBesideTolmo = new(45, 600);
    private static readonly Vector2 TolmoPlace = new(-45, 570);

    private readonly Dictionary<CharacterBorderEffectType, BorderEffect> borderEffects = [];
    private SceneObject characterBorderParticle = null!;
    private Mopple? mopple;
    private Mopple? tolmo;

    public enum CharacterBorderEffectType
    {
        Default,
        BlockDestroyEffect,
    }

    public virtual void DoMoppleAction()
    {
        mopple?.DoAction();
        tolmo?.DoAction();
    }

    public virtual void HighlightChracterBorder(CharacterBorderEffectType type)
    {
        // A type that was not registered is ignored.
        if (borderEffects.TryGetValue(type, out var effect))
            StartRoutine(_highlightChracterBorder(effect));
    }

    protected virtual IEnumerator _highlightChracterBorder(BorderEffect effect)
    {
        effect.Spine?.SetActive(true);
        effect.Spine?.Play(effect.Animation);
        // Effects without the particle end here; their skeleton is left to play.
        if (!effect.WithParticle)
            yield break;

        characterBorderParticle.SetActive(true);
        yield return Wait.Seconds(BorderParticleSeconds);
        characterBorderParticle.SetActive(false);
    }

    protected virtual void SetMopple()
    {
        // Without an equipped pet there are no figures, face, grade stars or Tolmo skill.
        if (PimbelUtils.User?.GetEquipPet() is not { IsPet: true, moppleId: var moppleId })
            return;

        // The frame stays empty while the two are on the READY banner.
        var window = Get<Panel>(PortraitWindow);
        (window.SortingLayer, window.SortingOrder) = (SortingLayers.Selected, PortraitOrder);
        // ShowPortrait switches it on again when play starts.
        window.SetActive(false);

        // Converted before use, so the face, the figure and the grade are all looked up by the
        // same id.
        PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref moppleId);
        ShowFace(moppleId);
        Mopple.CreateMoppleAndTolmo(moppleId, TolmoInspector.instance.GetEquippedTolmoID(), window.Object, out mopple, out tolmo);
        // Must follow the creation of both, because a Mopple without a Tolmo takes the middle
        // place.
        Seat(mopple, tolmo != null ? MoppleBesideTolmo : MoppleAlone);
        Seat(tolmo, TolmoPlace);
        // Reads the tolmo field, so it cannot run before the figures exist.
        SetTolmoSkill();

        var stars = PetInspector.instance.GetGradeSpriteName(moppleId, isLarge: false, useMoppleGradeFive: true);
        Get<Sprite>("Character/Grade").ShowStars(stars, GradeScale);
    }

    private static void Seat(Mopple? figure, Vector2 place)
    {
        if (figure == null)
            return;

        // The banner's figures stand on their feet when there are two; here both hang from the
        // other pivot, which the places above are measured for.
        figure.ChangePivotPoint(bottom: false);
        figure.Scale = 1;
        figure.SetLayer(PortraitRenderLayer);
        figure.Object.LocalXY = place;
    }

    private void FindBorderEffects()
    {
        characterBorderParticle = Get("Character/borderEffects/particle");
        characterBorderParticle.SetActive(false);
        borderEffects[CharacterBorderEffectType.Default] =
            new(Find<Skeleton>("Character/borderEffects/spine"), "ingame_scene_ready_eazymode_effect_01", WithParticle: true);
        borderEffects[CharacterBorderEffectType.BlockDestroyEffect] =
            new(Find<Skeleton>("Character/borderEffects/spineClearBlock"), "skilleffect_clearblock", WithParticle: false);
    }

    private void ShowFace(string? moppleId)
    {
        // Needs both the widget and a picture; if either is missing the face stays as it is.
        if (Find<TextureWidget>(PortraitFace) is not { } face || PetInspector.instance.GetTextureSmall(moppleId) is not { } picture)
            return;

        face.Picture = picture;
        face.SetActive(true);
    }

    private void ShowPortrait()
    {
        Find(PortraitFace)?.SetActive(false);
        Get(PortraitWindow).SetActive(true);
        // The window is shown in any case, but an empty frame is not flashed.
        if (mopple != null)
            HighlightPortrait();
    }

    /// <summary>
    /// Also handed to some of the item icons as their arrival callback, so the frame flashes when
    /// they come in.
    /// </summary>
    private void HighlightPortrait() => HighlightChracterBorder(CharacterBorderEffectType.Default);

    protected sealed record BorderEffect(Skeleton? Spine, string Animation, bool WithParticle);
}
