namespace Pimbel;

/// <summary>On the hint's slot while more hints are allowed in a stage: the time left, and a help button that explains the event.</summary>
public partial class HintBoostShopIcon : ShopIconCountdown
{
    private HintBoostEvent? e;

    protected override Event? BoundEvent => e;

    protected override string EffectPath => "activated/effect";

    protected override string LabelPath => "activated/r";

    public void Initialize(HintBoostEvent boost)
    {
        e = boost;
        Find<Label>("activated/Boost/Label")?.Text = Localization.Format("Text.Boosters.HintLimit", boost.limitedCount);
        Begin();
    }

    public void OnClickHelp()
    {
        DebugLogger.Log("OnClickHelp");
        SimpleTutorialLayer.ShowTutorial(true, [TutorialType.HintBoost]);
    }
}
