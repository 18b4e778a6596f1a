/*
 * Keeps one character on a small stage and swaps it for another, at once or behind the curtain.
 * SetMopple and SetTolmo differ only in the id they store and the name text they use; both go
 * through Swap, which removes the old character and creates the new one. The closed flag decides
 * whether the curtain has to move. Initialize must run first, as it finds the stage's objects and
 * the drapes' sorting.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>The little stage of the level-up screen: the target and its name behind a curtain, which closes and reopens on a change.</summary>
public sealed class MoppleLebelUpLayerCurtain : Component
{
    private const float SwapSeconds = 0.6f;
    private const int OrderBelowPanel = 1;
    private const float IdleAfterSeconds = 1;

    public string? moppleId;
    public string? tolmoId;
    public string sortingLayer = PopupManager.TopLayer;
    public int sortingOrder;
    /// <summary>
    /// Starts true, so the first animated swap skips closing and waiting, and goes straight to
    /// placing the character and opening.
    /// </summary>
    public bool closed = true;
    public SceneObject mopplePivot = null!;
    public Mopple? moppleObject;
    public SceneObject leftCurtain = null!;
    public SceneObject rightCurtain = null!;
    public Label name = null!;

    /// <summary>The character shown, for tests and the result presentation.</summary>
    public Mopple? Shown => moppleObject;

    public void Initialize()
    {
        mopplePivot = Object.Get("p");
        leftCurtain = Object.Get("Drapes/left");
        rightCurtain = Object.Get("Drapes/right");
        name = Object.Get<Label>("name");

        // The character stands just behind the drapes, and so in front of everything else on the stage.
        var panel = Object.Get<Panel>("Drapes");
        (sortingLayer, sortingOrder) = (panel.SortingLayer, panel.SortingOrder);
    }

    public void SetMopple(string? id, bool animated)
    {
        moppleId = id;
        Swap(id, animated, "Text.Pet.{0}.Name");
    }

    public void SetTolmo(string? id, bool animated)
    {
        tolmoId = id;
        Swap(id, animated, "Text.Tolmo.{0}.Name");
    }

    private void Swap(string? id, bool animated, string nameKey)
    {
        // A swap still waiting behind the curtain is dropped, or it would put its older character
        // on stage after this one.
        StopAllRoutines();
        if (animated)
        {
            StartRoutine(SwapRoutine(id, nameKey));
            return;
        }

        // The direct way leaves the curtain as it is; only the animated one moves it.
        RemoveShown();
        if (!string.IsNullOrEmpty(id))
            Create(id, nameKey);
    }

    private IEnumerator SwapRoutine(string? id, string nameKey)
    {
        if (!closed)
        {
            CloseCurtain();
            // The old character stays until this wait of 0.6 seconds is over, so that it is not
            // removed in plain view.
            yield return Wait.Seconds(SwapSeconds);
        }

        RemoveShown();
        // With no id the stage stays empty and the curtain stays closed.
        if (string.IsNullOrEmpty(id))
            yield break;

        Create(id, nameKey);
        OpenCurtain();
    }

    private void RemoveShown()
    {
        if (moppleObject != null)
            moppleObject.Object.Destroy();
        moppleObject = null;
        name.Text = "";
    }

    private void Create(string id, string nameKey)
    {
        moppleObject = Mopple.Create(id, mopplePivot);
        if (moppleObject != null)
        {
            moppleObject.SetSortingLayer(sortingLayer);
            // One below the drapes' order: drapes at 20 put the character at 19.
            moppleObject.SetSortingOrder(sortingOrder - OrderBelowPanel);
            mopplePivot.SetActive(true);
            moppleObject.DoAction(IdleAfterSeconds);
        }

        // The name is set even when no character could be created.
        name.Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, nameKey, id));
    }

    public void DoAction()
    {
        if (moppleObject != null)
            moppleObject.DoAction(0);
    }

    public void CloseCurtain()
    {
        // A curtain already closed is left alone, so its tweens do not play again; OpenCurtain has
        // the same guard.
        if (closed)
            return;

        closed = true;
        PlayCurtains(forward: false);
    }

    public void OpenCurtain()
    {
        if (!closed)
            return;

        closed = false;
        PlayCurtains(forward: true);
    }

    private void PlayCurtains(bool forward)
    {
        // Both sides share the same tweens for either way: forward opens, backward closes.
        foreach (var side in (SceneObject[])[leftCurtain, rightCurtain])
        {
            foreach (var tween in side.FindAllInChildren<Tween>())
                tween.Play(forward);
        }
    }
}
