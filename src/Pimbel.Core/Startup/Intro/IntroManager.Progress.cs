namespace Pimbel;

// The line that says what the title screen is waiting for.
public sealed partial class IntroManager
{
    private const string Verifying = "Verifying";
    private const string NowLoading = "Now Loading";

    // The label grows to the right as its dots come, so each text is centred by hand.
    private const float VerifyingX = -60;
    private const float NowLoadingX = -82;

    private string processCommentHead = "";
    private string loadingDot = "";

    private void ShowProgress(string head)
    {
        processCommentHead = head;
        DrawProgress();
        processCommentLabel.SetActive(true);
        Scene.ShowLoading();
    }

    private void HideProgress()
    {
        processCommentLabel.SetActive(false);
        Scene.HideLoading();
    }

    private IEnumerator LoopLoadingDot() => LoadingDots.Count(dots =>
    {
        loadingDot = dots;
        DrawProgress();
    });

    private void DrawProgress()
    {
        if (processCommentHead.Length == 0)
            return;

        processCommentLabel.Text = Localization.Get(processCommentHead) + loadingDot;
        processCommentLabel.Object.LocalX = processCommentHead == NowLoading ? NowLoadingX : VerifyingX;
    }
}
