namespace Pimbel;

// The back key: it closes, pauses or offers to quit, and held down it frees a player who is stuck in the lobby.
public sealed partial class MoppleGameController
{
    private const float BackKeyPause = 0.6f;
    private const float ForceReturnHold = 3;

    /// <summary>What is open beside the layer stack, newest last. The newest answers the back key before the stack does.</summary>
    private static readonly List<Action> backKeyClaims = [];

    private float buttonInputTime;

    /// <summary>Lets something that opens outside the layer stack, such as a list that slides out, be closed by the back key.</summary>
    public static void ClaimBackKey(Action answer)
    {
        backKeyClaims.Remove(answer);
        backKeyClaims.Add(answer);
    }

    public static void ReleaseBackKey(Action answer) => backKeyClaims.Remove(answer);

    private static bool IsInputBlocked => !TouchGate.IsOpen || !SceneManager.Exists || SceneManager.instance.LoadingEnabled;

    private static void OfferToQuit(bool hasPromotion)
    {
        if (hasPromotion)
            SdkManager.instance.OpenPromotion(ending: true, closeAction: null);
        else if (SceneManager.Exists)
            SceneManager.instance.ShowPopup(PopupLayer.PopupType.APPLICATION_QUIT, msg: "", okCallback: Device.Quit);
    }

    private static IEnumerator ForceReturn()
    {
        for (var held = 0f; Input.IsHeld(Key.Escape); held += GameTime.Delta)
        {
            if (held >= ForceReturnHold)
            {
                if (SceneManager.Exists)
                    SceneManager.instance.GoToScene(Constant.SCENE_NAME_WORLD);
                yield break;
            }

            yield return null;
        }
    }

    private void AnswerBackKey()
    {
        if (!Input.WasPressed(Key.Escape) || GameTime.Now < buttonInputTime)
            return;

        buttonInputTime = GameTime.Now + BackKeyPause;
        if (IsInputBlocked)
        {
            if (PimbelUtils.CurrentSceneIsWorld)
                StartRoutine(ForceReturn());
        }
        else if (backKeyClaims.Count > 0)
        {
            backKeyClaims[^1]();
        }
        else if (SceneManager.instance.GetToppestLayer() is { } top)
        {
            if (!SceneManager.instance.onPlayAnim && top.Closeable && !top.HoldsBackKey)
                top.CloseByButton();
        }
        else if (PimbelUtils.CurrentSceneIsIngame())
        {
            Notices.Raise(new BackKeyInStage());
        }
        else if (PimbelUtils.CurrentSceneIsWorld)
        {
            SdkManager.instance.CheckEndingPromotion(OfferToQuit);
        }
    }
}
