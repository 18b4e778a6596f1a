namespace Pimbel;

/// <summary>
/// Leads a new player into the first stage. It covers the stage's two screens in turn, and leaves only a pulsing copy of the
/// right button to press. Its steps wait and end as every walk's do (<see cref="WalkSteps"/>); it holds no touch, only the back key
/// of the screen that it covers.
/// </summary>
public sealed class NewbieTutorial : Component
{
    private const float CoverDelay = 0.5f;
    private const float FirstSpeechSeconds = 2.5f;
    private const float SecondSpeechSeconds = 1.5f;
    private const float FadeOutSeconds = 1;

    /// <summary>How long the ready screen may take to come after the ready button.</summary>
    private const float ReadySeconds = 2;
    private const float PulseSeconds = 0.3f;
    private const float PulseScale = 1.2f;

    // The kit's outlined type: an edge of a fourteenth of the size and a little more.
    private const float OutlinePerFontSize = 14;
    private const float OutlineBase = 1.5f;

    /// <summary>The screen that is being explained; none on the way from the first to the second.</summary>
    private CloseableWindowBase? screen;

    /// <summary>The back key of the screen that is being explained, held while the guide covers it.</summary>
    private TouchHold? backKey;

    private SceneObject? tmp;
    private WalkSteps? steps;

    private WalkSteps Steps => steps ??= new WalkSteps(this, "the first stage's guide");

    public void ShowReady()
    {
        if (TopLayerNamed(Constant.LayerName.STAGE_INFO_LAYER) is { } info && tmp != null)
            Steps.Next(GuideToStart(info), holds: false);
    }

    public void StartGame()
    {
        if (TopLayerNamed(Constant.LayerName.STAGE_READY_LAYER) is not { } ready)
            return;

        ready.Object.Send(nameof(StartGame));
        Steps.End();
    }

    protected override void OnStarted()
    {
        if (PimbelUtils.IsNormalWorld() && TopLayerNamed(Constant.LayerName.STAGE_INFO_LAYER) is { } info)
            Steps.Next(Explain(info, Get("1"), FirstSpeechSeconds, "Child/Ready", nameof(ShowReady)), holds: false);
        else
            Object.Destroy();
    }

    protected override void OnUpdate()
    {
        Steps.Watch();
        if (Steps.HasEnded)
            return;

        // The guide takes every touch, so it steps back behind a popup that opens over its screen.
        bool isCovered = screen != null && screen != SceneManager.instance.GetToppestLayer();
        GetComponent<Panel>().SortingLayer = isCovered ? PopupManager.BelowLayers : PopupManager.AboveLayers;
    }

    protected override void OnDestroyed()
    {
        Steps.Dispose();
        backKey?.End();
    }

    private static CloseableWindowBase? TopLayerNamed(string name) =>
        SceneManager.instance.GetToppestLayer() is CloseableWindowBase top && top.Object.Name == name ? top : null;

    private IEnumerator Explain(CloseableWindowBase window, SceneObject cover, float speechSeconds, string buttonPath, string handler)
    {
        screen = window;
        Steps.StandOn(() => !window.IsClosed);
        backKey?.End();
        backKey = window.HoldBackKey("the guide over the screen");
        yield return Wait.Seconds(CoverDelay);
        cover.SetActive(true);
        yield return Wait.Seconds(speechSeconds);

        if (window.Find(buttonPath) is { } button)
            tmp = CopyButton(button, cover, handler);
        else
            Steps.End($"its screen has no {buttonPath}");
    }

    private SceneObject CopyButton(SceneObject button, SceneObject cover, string handler)
    {
        var copy = button.Clone(cover).SetPositionSame(button);
        copy.FindAllInChildren<Visual>().ForEach(visual => visual.InheritSorting());
        copy.FindComponents<Tween>().ForEach(tween => tween.Enabled = false);
        copy.FindComponent<Button>()?.OnMouseClick = null;
        copy.EnsureComponent<TapButton>().Bind(Object, handler);
        KeepWordsBesideStill(copy, cover);

        var pulse = copy.AddComponent<ScaleTween>();
        (pulse.From, pulse.To) = (Vector3.One, new Vector3(PulseScale, PulseScale, 1));
        (pulse.Duration, pulse.Style) = (PulseSeconds, TweenStyle.PingPong);
        pulse.Curve = AnimationCurveProperty.GetAnimationCurve(Object, 0);

        var pointer = cover.Get("Pointer").SetPositionSame(button);
        pointer.SiblingIndex = copy.SiblingIndex;
        pointer.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Words that a button writes beside itself, outside where it is tapped (the start button's bonus line), stay still over their
    /// original, so that the pulse neither draws them twice nor grows them over their neighbours. They now stand on the shade rather
    /// than on the window's cream, so they are written as words on the scene are, white with a cocoa edge.
    /// </summary>
    private static void KeepWordsBesideStill(SceneObject copy, SceneObject cover)
    {
        if (copy.FindComponent<HitArea>() is not { } hit)
            return;

        var bounds = hit.LocalBounds;
        foreach (var label in copy.FindAllInChildren<Label>())
        {
            if (!bounds.Contains(copy.ToLocal(label.Object.Position.XY())))
            {
                label.Object.SetParent(cover, keepWorldPlace: true);
                label.Object.FindAllInChildren<Visual>().ForEach(visual => visual.InheritSorting());
                WriteOnShade(label);
            }
        }
    }

    private static void WriteOnShade(Label label)
    {
        if (label.Outline > 0)
            return;

        label.Color = Color.White;
        label.Outline = label.FontSize / OutlinePerFontSize + OutlineBase;
    }

    private IEnumerator GuideToStart(CloseableWindowBase info)
    {
        tmp?.Destroy();
        (tmp, screen) = (null, null);
        backKey?.End();
        yield return null;

        var cover = Get("1");
        AlphaTween.Begin(cover, CoverDelay, 0);
        cover.AddComponent<SelfDeactivateObject>().ResetTimer(FadeOutSeconds);
        if (info != null)
            info.Object.Send(nameof(ShowReady));

        yield return Steps.UntilOnTop(top => top.Object.Name == Constant.LayerName.STAGE_READY_LAYER, ReadySeconds);
        if (TopLayerNamed(Constant.LayerName.STAGE_READY_LAYER) is { } ready)
            yield return Explain(ready, Get("2"), SecondSpeechSeconds, "Child/Start", nameof(StartGame));
    }
}
