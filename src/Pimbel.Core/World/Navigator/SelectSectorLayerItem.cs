/*
 * Fills one row when SelectSectorLayer makes it, and passes the world's number to OnClickItem when
 * the row is tapped. ShowFace labels both the open and the closed face, of which one is shown.
 */
using static Pimbel.WorldNavigator;

namespace Pimbel;

/// <summary>A world in the sector list.</summary>
public sealed class SelectSectorLayerItem : Component
{
    public Action<int>? OnClickItem;

    private int worldNo = -1;

    public void Initialize(int idx, int world, WorldNavigateInfo? info)
    {
        // Set before ShowFace, which takes its numbers from this field.
        worldNo = world;
        Get<Sprite>("bg").SpriteName = idx % 2 == 0 ? "worldgroup_list1" : "worldgroup_list2";
        Get("selected").SetActive(world == MapProgress.ActiveWorld);
        ShowFace("actived", shown: world <= MapProgress.ActiveWorld);
        ShowFace("disabled", shown: world > MapProgress.ActiveWorld);

        var thumbnail = AssetBundleManager.instance.GetWorldBackgroundTexture(world);
        Get<TextureWidget>("worldIcon").Picture = thumbnail;
        Get("worldIcon").SetActive(thumbnail != null);
        Get("defaultIcon").SetActive(thumbnail == null);

        info?.FillBars(Get("actived"), "{0}/{1}");
        bool isPaid = CrownStaticData.instance.IsReceivedWorldCrownReward(true, world);
        // Shown when the crowns are complete and the reward is not yet received. A missing info
        // makes the comparison false.
        Get("actived/crownBar/reward").SetActive(!isPaid && info?.clearedCrowns >= WorldNavigateInfo.MostCrowns);
    }

    public void OnClickButton()
    {
        if (worldNo >= 1)
            OnClickItem?.Invoke(worldNo);
    }

    private void ShowFace(string face, bool shown)
    {
        // With 15 stages to a world, say, world 3 ends at 45 and starts at 45 - 15 + 1 = 31.
        int lastStage = WorldSector.StagesInWorld * worldNo;
        Get<Label>($"{face}/no").Text = Localization.Format("WORLD {0}", worldNo);
        Get<Label>($"{face}/stages").Text = Localization.Format("stage {0}~{1}", lastStage - WorldSector.StagesInWorld + 1, lastStage);
        Get(face).SetActive(shown);
    }
}
