/*
 * Runs the two banners of a hidden-land stage, one at its opening and one between phases. Both
 * take the land from the session, have HiddenLandCharacters show that land's character alone, and
 * fill in a text whose key is built from the land's id. Each then starts its Play routine, which
 * sets the character idling after a short wait. The opening banner is set up by a call to
 * Initialize and removed by Hide, while the phase banner finds its parts on creation and refreshes
 * itself whenever it is enabled.
 */
namespace Pimbel;

/// <summary>The banner with which a stage of the hidden land opens: the land's character, a piece and a word on what to find.</summary>
public partial class IngameAnimationAlbaLandStart : Component
{
    private const float SoundDelay = 0.1f;
    private const float IdleDelay = 0.4f;
    private const float HideSeconds = 1;
    private const float PieceScale = 0.5f;

    private Sprite? piece;
    private Label? desc;
    private SceneObject? characterParent;
    private Skeleton? spine;

    public void Initialize()
    {
        piece = Find<Sprite>("desc/c/piece");
        desc = Find<Label>("desc/border/label");
        characterParent = Find("character");
        // Without a stage or a land with an id, the banner is neither activated nor played.
        if (MapData.instance.AlbaStageInfo == null || HiddenLandState.Session.currentAlbaLand is not { id: { } id } land)
            return;

        if (piece != null)
        {
            piece.SpriteName = AlbaLand.PieceSprite(land, "01");
            piece.Object.SetScale(PieceScale);
        }

        spine = HiddenLandCharacters.ShowOnly(characterParent, id);
        // The id goes into the key in capitals, so ZELAN_FARM reads
        // Text.AlbaLand.Ingame.Start.ZELAN_FARM.
        desc?.Text = Localization.Get(string.Format("Text.AlbaLand.Ingame.Start.{0}", id.ToUpperInvariant()));
        SetActive(true);
        StartRoutine(Play());
    }

    public IEnumerator Play()
    {
        yield return Wait.Seconds(SoundDelay);
        SoundManager.instance.PlaySound("se_alba_start");
        // This wait follows the first, so the idle animation begins about 0.5 seconds after the
        // start.
        yield return Wait.Seconds(IdleDelay);
        spine?.Play("idle");
    }

    public void Hide()
    {
        // Switching on the tween starts the closing motion; the object is destroyed a second
        // later, with or without a tween.
        if (FindComponent<ScaleTween>() is { } tween)
            tween.Enabled = true;
        Object.Destroy(HideSeconds);
    }
}

/// <summary>The banner between two phases of a hidden-land stage.</summary>
public sealed class IngameAlbaLandNextPhaseEffect : Component
{
    private const float IdleDelay = 0.5f;

    private SceneObject?[] phaseNumberObject = [];
    private Label? desc;
    private SceneObject? characterParent;
    private Skeleton? spine;

    protected override void OnCreated()
    {
        // Index 0 holds the flag for the second phase and index 1 the one for the third; the first
        // phase has none.
        phaseNumberObject = [Find("effect_next_flag/2"), Find("effect_next_flag/3")];
        desc = Find<Label>("desc/border/label");
        characterParent = Find("character");
        if (MapData.instance.AlbaStageInfo != null && HiddenLandState.Session.currentAlbaLand is { id: { } id })
            spine = HiddenLandCharacters.ShowOnly(characterParent, id);
    }

    protected override void OnEnabled()
    {
        // The phase counts from 0, so 1 shows the flag named 2, and 2 the flag named 3. The text
        // key takes the raw number and ends in .1 or .2 for them.
        int phase = MapData.instance.CurrentPhase;
        phaseNumberObject[0]?.SetActive(phase == 1);
        phaseNumberObject[1]?.SetActive(phase == 2);
        if (MapData.instance.AlbaStageInfo != null && HiddenLandState.Session.currentAlbaLand is { id: { } id })
            desc?.Text = Localization.Get(string.Format("Text.AlbaLand.Ingame.NextPhase.{0}.{1}", id.ToUpperInvariant(), phase));
        // Started on each enabling, so the character idles anew for every phase, while its
        // skeleton was looked up just once.
        StartRoutine(Play());
    }

    public IEnumerator Play()
    {
        yield return Wait.Seconds(IdleDelay);
        spine?.Play("idle");
    }
}

/// <summary>The banners hold a character for each land, named after it.</summary>
internal static class HiddenLandCharacters
{
    /// <returns>The skeleton of the land's character, or none when the banner has none for it.</returns>
    public static Skeleton? ShowOnly(SceneObject? characters, string landId)
    {
        Skeleton? shown = null;
        foreach (var child in characters?.Children ?? [])
        {
            // Case is ignored, so an id in capitals still matches a child named in small letters.
            // Children that do not match are hidden, which leaves no character at all for an
            // unknown land.
            bool isLand = string.Equals(child.Name, landId, StringComparison.OrdinalIgnoreCase);
            child.SetActive(isLand);
            if (isLand)
                shown = child.FindInChildren<Skeleton>();
        }

        return shown;
    }
}
