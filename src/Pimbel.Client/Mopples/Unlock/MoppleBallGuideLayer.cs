namespace Pimbel;

/// <summary>Where balls come from. The template tells of the Mopples' balls; the parameter true turns it to the Tolmos' ball.</summary>
public sealed class MoppleBallGuideLayer : WindowBase
{
    public bool isTolmo;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        if (param is [bool tolmo])
            isTolmo = tolmo;

        base.Initialize(param);
        if (isTolmo)
        {
            Get("DescSprite2").SetActive(false);
            Get("DescSprite").SetActive(false);
            Get("DescSprite_tolmo").SetActive(true);
            Get<Label>("DescLabel").Text = Localization.Get("Text.Tolmo.BallGuide");
        }

        Show();
    }

    public override void CloseByButton() => CloseSelf();
}
