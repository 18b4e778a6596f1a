/*
 * Swaps the tip for the equipment card and keeps it moving while the scene loads. ShowPet raises a
 * notice with the card and the player, then starts two endless routines, one for the dots and one
 * for the mascot, each with its own pace.
 */
namespace Pimbel.Loading;

// The card that shows which Mopples and treasures go along: the features fill its slots.
public sealed partial class SceneMover
{
    private const int MostDots = 3;
    private const float DotSeconds = 0.3f;
    private const float MascotFrameSeconds = 0.07f;

    [ProcessWide]
    private static readonly int[] pimbelAnimationFlow = [1, 2, 3, 2, 1, 4, 5, 4];

    public void ShowPet()
    {
        tipObject.SetActive(false);
        petObject.SetActive(true);
        petObject.Find("../Loading")?.SetActive(false);

        // With no user the notice is left out, but the card still shows and animates.
        if (PimbelUtils.User is { } user)
            Notices.Raise(new LoadingEquipmentShown(petObject, user));

        StartRoutine(CountDots(petObject.Get<Label>("Bear/text")));
        StartRoutine(AnimateMascot(petObject.Get<Sprite>("Bear/sprite")));
    }

    private static IEnumerator CountDots(Label loadingLabel)
    {
        for (var step = 0; ; step++)
        {
            // Steps 0, 1 and 2 give one, two and three dots; step 3 starts again at one.
            loadingLabel.Text = Localization.Get("Loading") + new string('.', step % MostDots + 1);
            yield return Wait.Seconds(DotSeconds);
        }
    }

    private static IEnumerator AnimateMascot(Sprite bearSprite)
    {
        for (var pimbelAnimationIndex = 0; ; pimbelAnimationIndex = (pimbelAnimationIndex + 1) % pimbelAnimationFlow.Length)
        {
            bearSprite.SpriteName = string.Format("treasure_loading_pimbel_{0:D2}", pimbelAnimationFlow[pimbelAnimationIndex]);
            yield return Wait.Seconds(MascotFrameSeconds);
        }
    }
}
