namespace Pimbel;

/// <summary>A treasure box that pops up and fades.</summary>
public sealed class BlockTreasureDestroyEffect : Component
{
    private const float AfterglowSeconds = 1;
    private const float PlainScale = 2;

    private static readonly Dictionary<TreasureBoxType, string> faceSprites = new()
    {
        [TreasureBoxType.GOLD] = "treasure_ingame_goldbox_m",
        [TreasureBoxType.SILVER] = "treasure_ingame_silverbox_m",
        [TreasureBoxType.BRONZE] = "treasure_ingame_bronzebox_m",
    };

    /// <param name="boxType">Any other than gold, silver or bronze keeps the template's box.</param>
    /// <param name="showEffect">With a burst behind it; else it only glows, and grows from its foot.</param>
    public void ShowAnimation(TreasureBoxType boxType, bool showEffect)
    {
        var face = Get<Sprite>("Face");
        if (faceSprites.TryGetValue(boxType, out var faceSprite))
        {
            face.SpriteName = faceSprite;
            face.UseNaturalSize();
        }

        Get("_effect").SetActive(showEffect);
        Get("Face/effect1").SetActive(!showEffect);
        if (!showEffect)
        {
            face.Pivot = Pivot.Bottom;
            face.GetComponent<ScaleTween>().To = new Vector3(PlainScale, PlainScale, 1);
        }

        face.GetComponent<AlphaTween>().WhenFinished(OnFinishTweenAlpha);
        SetActive(true);
    }

    private void OnFinishTweenAlpha() => Object.Destroy(AfterglowSeconds);
}
