using Pimbel.Support;

namespace Pimbel;

/// <summary>The counting event: its gauge of reward steps, under falling snow.</summary>
public sealed class EventSpecialLayer : PuzzleWindow<PuzzleEventResult>
{
    // Bound by the template.
    private Label eventTime = null!;
    private Label eventTip = null!;
    private SceneObject rewardInfoObj = null!;

    private EventSpecialRewardInfo? rewardInfo;
    private PuzzleEvent? puzzleEvent;

    public EventSpecialRewardInfo? Gauge => rewardInfo;

    protected override TutorialType Tutorial => TutorialType.COLLECT_BLOCK_PIECE;

    public override void Initialize(object?[]? param)
    {
        puzzleEvent = SharedData.instance.puzzleEvent;
        base.Initialize(param);
    }

    protected override void Request() => AskProgress(ApiRequest.PuzzleEvent(), reply => reply.puzzleEventResult);

    protected override void Draw(PuzzleEventResult result)
    {
        rewardInfo = CollectAnimation.AddGauge<EventSpecialRewardInfo>(rewardInfoObj);
        rewardInfo?.Init(result);
        eventTip.Text = Localization.Get("Text.Event.Special.Desc");
        if (puzzleEvent != null)
            eventTime.Text = CollectionRules.Period(puzzleEvent.socialPowerEnd, puzzleEvent.end);
        AddSnow();
    }

    protected override void OnShown(PuzzleEventResult result) => OpenTutorialOnce();

    /// <summary>The tint of the flakes that fall over the window.</summary>
    public static readonly Color FlakeColor = new(1, 1, 1, 0.45f);

    private void AddSnow()
    {
        if (AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_BACKGROUND, "snow")?.Instantiate(Object) is not { } snow)
            return;

        foreach (var particles in snow.FindAllInChildren<Particles>())
        {
            (particles.SortingLayer, particles.SortingOrder) = (SortingLayerName, SortingOrderMax + 1);
            Lighten(particles);
        }
    }

    /// <summary>
    /// The flakes fall in front of the whole window, so they come light: over the gauge and the dates, a bright flake reads as a blot.
    /// The snow warmed up white as it was made, so it starts again in the lighter tint.
    /// </summary>
    public static void Lighten(Particles snow)
    {
        snow.StartColor = FlakeColor;
        snow.Clear();
        snow.Play();
    }
}
