/*
 * Asks the player to confirm one draw before the machine layer opens. Initialize reads the product
 * code, chooses the normal or premium view, fills the cost on the OK button and only then shows
 * the window. The premium view depends on the session's mileage, on the four-star characters and
 * on whether balls can still be received. OnOk passes the code on to the machine layer.
 */
namespace Pimbel;

/// <summary>Names the draw, tells the mileage and the balls it may give, and starts the machine. Parameter: the product code.</summary>
public sealed class MoppleGachaConfirmLayer : WindowBase
{
    private const float NormalHeight = 640;
    private const float MileageFullHeight = 670;

    /// <summary>
    /// The balls exist in both premium panels, so ShowPremium switches all four paths and need not
    /// care which panel is visible.
    /// </summary>
    private static readonly string[] moppleBallObjects =
        ["MileageMax/MoppleBallSpriteL", "MileageMax/MoppleBallSpriteR", "Premium/MoppleBallSpriteL", "Premium/MoppleBallSpriteR"];

    private string? productId;

    // Bound by the template.
    private Sprite frameSprite = null!;
    private Label titleLabel = null!;
    private Label descLabel = null!;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        productId = GetParameter<string>(0, param);
        // Only these two codes are normal; every other value, a missing one included, takes the
        // premium view.
        if (productId is "TP002" or "TP003")
            ShowNormal();
        else
            ShowPremium();

        SpinCost.Show(Get("Bottom/Ok"), productId);
        Show();
    }

    public void OnOk()
    {
        if (string.IsNullOrEmpty(productId))
        {
            Close();
            return;
        }

        if (MoppleMachineLayer.ShowLayer([productId]) is { } machine)
        {
            // The return callback moves to the machine layer and is cleared here, so it runs when
            // the player comes back from the machine and not a second time from this window. If
            // the machine does not open, this window keeps it.
            machine.OnActivatedFromBack = OnActivatedFromBack;
            OnActivatedFromBack = null;
        }
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();

    private void ShowNormal()
    {
        frameSprite.Height = NormalHeight;
        titleLabel.Text = Localization.Get("Text.MoppleGacha.Name.Normal");
        Get("Normal").SetActive(true);
        Get("Premium").SetActive(false);
        Get("MileageMax").SetActive(false);
        descLabel.Text = Localization.Get("Text.Mopple.Confirm");
    }

    private void ShowPremium()
    {
        var multi = productId == "TP006";
        descLabel.Text = Localization.Get(multi ? "Text.Mopple.Confirm.Multi" : "Text.Mopple.Confirm");
        var (mileage, most) = (MoppleState.Session.premiumSpinMileage, MoppleState.Session.maxPremiumSpinMileage);
        // A maximum of 0 never counts as full: 6 of 6 gives the taller 670 frame, 0 of 0 the usual
        // 640.
        var full = mileage == most && most > 0;
        frameSprite.Height = full ? MileageFullHeight : NormalHeight;
        Get("Premium").SetActive(!full);
        Get("MileageMax").SetActive(full);
        if (full)
        {
            var allFourStarsTop = MoppleLevels.IsUserOwnedAllPetMaxiumLevel(MOPPLE_GRADE.FOUR, "premiumPetNums");
            // Replaces the text chosen above, even for a multi draw, and the grade tag is hidden
            // along with it.
            if (allFourStarsTop)
                descLabel.Text = Localization.Get("Text.Mopple.Confirm.Grade4Max");

            Get("MileageMax/ConfirmGradeTag").SetActive(!allFourStarsTop);
        }

        var balls = PetInspector.instance.IsRemainReceivableMoppleBall() && MoppleState.Session.gainPossibleBallMoppleGacha;
        foreach (var path in moppleBallObjects)
            Get(path).SetActive(balls);

        titleLabel.Text = Localization.Get(multi ? "Text.MoppleGacha.Name.Multi" : "Text.MoppleGacha.Name.Premium");
        Get("Normal").SetActive(false);
    }
}
