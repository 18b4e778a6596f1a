namespace Pimbel;

/// <summary>The goals of a mission stage: a picture of each kind of target, and how many are still to be cleared.</summary>
public sealed class MissionConditionDisplayer : Component
{
    public static MissionConditionDisplayer? Create(SceneObject? parent) =>
        AssetBundleManager.instance.Instantiate<MissionConditionDisplayer>(ASSET_BUNDLES.COMMON_PANELS, parent);

    public void Initialize(float scale = 1)
    {
        if (!MapData.instance.IsMissionStage)
        {
            Destroy();
            return;
        }

        SpriteSheetCollection.LoadBlockSprites();

        var pictures = Get<Grid>("p");
        foreach (var (number, count) in MapData.instance.CalculateMissionBlocks(total: true))
        {
            // A target without a picture still takes its place, or the pictures after it would stand by the wrong counts.
            var picture = CreatePicture(pictures.Object, number, count) ?? new SceneObject("none", pictures.Object);
            picture.SetScale(scale);
            foreach (var visual in picture.FindAllInChildren<Visual>())
                visual.InheritSorting();

            PimbelUtils.CopyObject(Get("c/i")).Get<Label>("count").Text = $"{count}";
        }

        pictures.Reposition();
        Get<Grid>("c").Reposition();
    }

    private static SceneObject? CreatePicture(SceneObject parent, int number, int count) => BlockRange.GetBlockTypeByNo(number) switch
    {
        BlockType.Mission => Block_Mission.GetBlockInstance(parent, number, count),
        BlockType.Monster => Block_Monster.GetBlockInstance(parent, number),
        BlockType.JailQuib => Block_JailedQuib.GetBlockInstance(parent, number, useCounter: false),
        BlockType.SkyLantern => Block_SkyLantern.GetBlockInstance(parent, number),
        _ => null,
    };
}
