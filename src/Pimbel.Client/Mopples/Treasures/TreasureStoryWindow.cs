/*
 * Shows a treasure's story text and slides the paper into its resting place. OnCreated has to run
 * first, since the setters use the label and the position it stores.
 */
namespace Pimbel.World;

/// <summary>A treasure's story on paper. The main screen keeps it hidden.</summary>
public sealed class TreasureStoryWindow : Component
{
    private const float Rise = 20;
    private const float SlideSeconds = 0.5f;

    private Label _label_content = null!;
    private SceneObject _btn_close = null!;
    private Vector3 _originPos;

    public bool visible
    {
        get => Object.ActiveSelf;
        set
        {
            SetActive(value);
            // Starts from the stored position, not the current one, so repeated openings don't
            // drift: with a resting Y of 0 the paper starts at 20 and settles at 0.
            Object.LocalPosition = _originPos + new Vector3(0, Rise, 0);
            PositionTween.Begin(Object, SlideSeconds, _originPos).Ease = Ease.Out;
        }
    }

    public string treasureID
    {
        set => _label_content.Text = TreasureInspector.instance.GetTreasureStoryString(value);
    }

    public void SetSorting(string layer, int order)
    {
        // Adds a panel if the object has none, so the caller can sort the window without preparing
        // it.
        var panel = Object.EnsureComponent<Panel>();
        panel.SortingLayer = layer;
        panel.SortingOrder = order;
    }

    protected override void OnCreated()
    {
        _label_content = Get<Label>("LabelContent");
        _btn_close = Get("BtnClose");
        _originPos = Object.LocalPosition;
    }
}
