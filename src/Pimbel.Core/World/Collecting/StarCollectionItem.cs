namespace Pimbel.World;

/// <summary>A stage that pays stars during the star event.</summary>
public sealed class StarCollectionItem : Component
{
    // Bound by the template.
    private Label eventNumLabel = null!;
    private SceneObject eventObj = null!;

    private int stageNum;

    public void Init(int stage)
    {
        stageNum = stage;
        eventObj.SetActive(true);
        eventNumLabel.Text = $"{stage}";
    }

    public void Challenge() => CollectRecommandItem.OfferStage(stageNum);
}
