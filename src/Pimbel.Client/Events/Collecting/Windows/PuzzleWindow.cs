using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// What the collection's lobby windows share: each asks for the player's progress when it opens, and draws it from the reply. A reply
/// without progress says that the event is over.
/// </summary>
public abstract class PuzzleWindow<TResult> : WorldPopupLayer where TResult : class
{
    protected TResult? puzzleEventResult;

    public override bool Closeable => true;

    public TResult? Progress => puzzleEventResult;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        puzzleEventResult = null;
        Request();
    }

    public override void CloseByButton() => Close();

    /// <summary>Asks for the progress, by <see cref="AskProgress"/>.</summary>
    protected abstract void Request();

    /// <summary>Draws the progress, before the window shows.</summary>
    protected abstract void Draw(TResult result);

    /// <summary>Once shown: the pictures that need the window's place, and a first showing of the help.</summary>
    protected abstract void OnShown(TResult result);

    protected abstract TutorialType Tutorial { get; }

    public void OnTip() => SimpleTutorialLayer.ShowTutorial(true, [Tutorial]);

    /// <summary>Asks for the progress as the window opens; a reply without it says that the event is over.</summary>
    protected void AskProgress<T>(ApiRequest<T> request, Func<T, TResult?> progress) where T : ApiResult, new() =>
        Ask(request, reply => Open(progress(reply)!), isEmpty: reply => progress(reply) is null, whenEmpty: OnNoProgress);

    /// <inheritdoc cref="AskProgress{T}(ApiRequest{T}, Func{T, TResult})"/>
    protected void AskProgress(ApiRequest request, Func<Result, TResult?> progress) =>
        Ask(request, reply => Open(progress(reply)!), isEmpty: reply => progress(reply) is null, whenEmpty: OnNoProgress);

    /// <summary>The first window tells the player that the event is over; the second one simply closes.</summary>
    protected virtual void OnNoProgress() => Show(() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Event.Alert"), Close));

    protected void OpenTutorialOnce()
    {
        if (PimbelUtils.CheckTutorial(Tutorial))
            SimpleTutorialLayer.ShowTutorial(false, [Tutorial]);
    }

    // The window is drawn while still clear in the frame that draws the progress, which is most often the one that built it.
    private void Open(TResult result)
    {
        puzzleEventResult = result;
        Draw(result);
        Show(() => OnShown(result), withAnimation: false);
    }
}

/// <summary>The bar of the jigsaw windows: held pieces over the picture's size, with a moving shine.</summary>
internal sealed class PictureProgress(Sprite? bar, SceneObject? panel, Sprite? shine, Label? text, Picture? large, Picture? small)
{
    public int Width { get; } = (int)(bar?.Width ?? 0);

    public void Draw(int count, int size)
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
