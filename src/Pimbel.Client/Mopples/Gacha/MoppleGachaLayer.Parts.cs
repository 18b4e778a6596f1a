/*
 * Holds the template objects that the rest of the layer switches and fills. Initialize calls
 * FindParts before anything is drawn, and the fields are null until then, so no update method may
 * run earlier. The paths must match the template's hierarchy.
 */
namespace Pimbel;

// The parts of the template, found once when the layer opens.
public sealed partial class MoppleGachaLayer
{
    private SceneObject normalView = null!;
    private SceneObject eventView = null!;
    private SceneObject rateUp = null!;
    private SceneObject limited = null!;
    private Label descLabel1 = null!;
    private Label descLabel2 = null!;
    private Label durationLabel = null!;
    private SceneObject targetParent = null!;
    /// <summary>
    /// Nullable because BuildTargets destroys the template after cloning it and clears the field.
    /// </summary>
    private SceneObject? targetTemplate;
    private SceneObject mileageMax = null!;
    private SceneObject mileageUp = null!;
    private SlideProgressGauge mileageGauge = null!;
    private Sprite mileageFill = null!;
    private Label mileageLabel = null!;
    private Grid buttonGrid = null!;
    private GachaButton normalButton = null!;
    private GachaButton premiumButton = null!;
    private GachaButton multiButton = null!;
    private SceneObject adObject = null!;
    private Tween adTween = null!;
    private SceneObject ballSprite = null!;
    private SceneObject quibSprite = null!;
    private SceneObject infoButton = null!;
    /// <summary>
    /// The array's length drives both the lookup and the talk loop, so a fifth box needs only a
    /// larger size here and a matching template object.
    /// </summary>
    private readonly SceneObject[] talkBoxes = new SceneObject[4];

    private void FindParts()
    {
        normalView = Get("Normal");
        for (var i = 0; i < talkBoxes.Length; i++)
            talkBoxes[i] = Get($"Normal/TalkBoxSprite{i + 1}");

        eventView = Get("Event");
        rateUp = Get("Event/RateUp");
        limited = Get("Event/Limited");
        descLabel1 = Get<Label>("Event/DescLabel_1");
        descLabel2 = Get<Label>("Event/DescLabel_2");
        durationLabel = Get<Label>("Event/DurationLabel");
        targetParent = Get("Event/RateUp/Mopple");
        targetTemplate = Get("Event/RateUp/Mopple/EventTarget");
        mileageMax = Get("Bottom/Max");
        mileageUp = Get("Bottom/MileageUp");
        mileageGauge = Get<SlideProgressGauge>("Bottom/GaugeSlidePanel");
        mileageFill = Get<Sprite>("Bottom/GaugeSlidePanel/Fill");
        mileageLabel = Get<Label>("Bottom/ValueLabel");
        buttonGrid = Get<Grid>("Bottom/g");
        // The wrapper looks up its own children below this root, so only the root's path is given
        // here.
        normalButton = new GachaButton(Get("Bottom/g/NormalGachaButton"));
        premiumButton = new GachaButton(Get("Bottom/g/PremiumGachaButton"));
        multiButton = new GachaButton(Get("Bottom/g/multi"));
        adObject = Get("Bottom/BallAndQuibAdObject");
        // The tween changes the scale of adObject, which is why UpdateAdObjectActive sets the
        // scale back to one when it turns the tween off.
        adTween = adObject.GetComponent<ScaleTween>();
        ballSprite = Get("Bottom/BallAndQuibAdObject/BallSprite");
        quibSprite = Get("Bottom/BallAndQuibAdObject/QuibSprite");
        infoButton = Get("Bottom/InfoButton");
    }
}
