namespace Pimbel;

/// <summary>A treasure box that pops up and fades.</summary>
public sealed class BlockTreasureDestroyEffect : Component
{
    private const float AfterglowSeconds = 1;
    private const float PlainScale = 2;

    /// <param name="boxType">Any other than gold, silver or bronze keeps the template's box.</param>
    /// <param name="showEffect">With a burst behind it; else it only glows, and grows from its foot.</param>
    public void ShowAnimation(TreasureBoxType boxType, bool showEffect)
    {
        var face = Get<Sprite>("Face");
        if (boxType is TreasureBoxType.GOLD or TreasureBoxType.SILVER or TreasureBoxType.BRONZE)
        {
            face.SpriteName = $"treasure_ingame_{boxType.ToString().ToLowerInvariant()}box_m";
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
