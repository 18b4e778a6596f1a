using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// What the collection's lobby windows share: each asks for the player's progress when it opens, waits for it, and then draws it. A reply
/// without progress says that the event is over.
/// </summary>
public abstract class PuzzleWindow<TResult> : WorldPopupLayer where TResult : class
{
    private const float Poll = 0.01f;

    protected TResult? puzzleEventResult;
    protected bool isInit;

    public override bool Closeable => true;

    public TResult? Progress => puzzleEventResult;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Request();
        StartRoutine(Opening());
    }

    public override void CloseByButton() => Close();

    protected abstract void Request();

    /// <summary>Draws the progress, before the window shows.</summary>
    protected abstract void Draw(TResult result);

    /// <summary>Once shown: the pictures that need the window's place, and a first showing of the help.</summary>
    protected abstract void OnShown(TResult result);

    protected abstract TutorialType Tutorial { get; }

    public void OnTip() => SimpleTutorialLayer.ShowTutorial(true, [Tutorial]);

    protected void Receive(TResult? result) => (puzzleEventResult, isInit) = (result, true);

    /// <summary>The first window tells the player that the event is over; the second one simply closes.</summary>
    protected virtual void OnNoProgress() => Show(() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Event.Alert"), Close));

    protected void OpenTutorialOnce()
    {
        if (PimbelUtils.CheckTutorial(Tutorial))
            SimpleTutorialLayer.ShowTutorial(false, [Tutorial]);
    }

    private IEnumerator Opening()
    {
        while (!isInit)
            yield return Wait.Seconds(Poll);

        if (puzzleEventResult is not { } result)
        {
            OnNoProgress();
            yield break;
        }

        // The window is drawn while still clear in the frame that draws the progress, which is most often the one that built it.
        Draw(result);
        Show(() => OnShown(result), withAnimation: false);
    }
}

/// <summary>The bar of the jigsaw windows: held pieces over the picture's size, with a moving shine.</summary>
internal sealed class PictureProgress(Sprite? bar, SceneObject? panel, Sprite? shine, Label? text, Picture? large, Picture? small)
{
    public int Width { get; } = (int)(bar?.Width ?? 0);

    public void Show(int count, int size)
    {
        int width = CollectionRules.PictureBar(Width, size, count);
        bar?.Width = width;
        bar?.SetActive(count > 0);
        panel?.SetActive(count > 0);
        GaugeMasks.Clip(panel, bar, large, small);
        text?.Text = $"{count}/{size}";
    }

    public IEnumerator Shine()
    {
        while (bar != null && shine != null && bar.Object.ActiveInTree && shine.Object.ActiveInTree && bar.Width < Width)
        {
            shine.Width = shine.Width >= 2 * Width ? Width : shine.Width + 10;
            yield return Wait.Seconds(0.1f);
        }
    }
}
