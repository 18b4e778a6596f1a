/*
 * Opens a window about one treasure, read from TreasureInspector. Initialize takes the parameters,
 * fills the common part and then branches on the treasure's type: ShowRewards builds ten rows for
 * a reward treasure and scrolls to the level through MoveList, while ShowSkills builds up to three
 * skill rows for the rest. Show comes last, once the content is in place. ShowRewards destroys the
 * template it clones, so a window's reward list can be built only once.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>
/// One treasure's picture, grade, level, name and story, with its skills at a level or its ten level rewards.
/// Parameters: the id, the level (1 when missing), and whether to show the level (true when missing).
/// </summary>
public sealed class TreasureInfoLayer : WindowBase
{
    private const int RewardRows = 10;
    private const float SkillRowPitch = -34;
    private const float ListFurthest = -810;

    private readonly TreasureRewardInfo[] rewardInfoList = new TreasureRewardInfo[RewardRows];
    private Label titleLabel = null!;
    private TextureWidget texture = null!;
    private Sprite grade = null!;
    private Label level = null!;
    private SceneObject levelObj = null!;
    private Label name = null!;
    private Label story = null!;
    private SceneObject typeMagicObj = null!;
    private SceneObject typeRewardObj = null!;
    private SceneObject infoMagicObj = null!;
    private SceneObject infoRewardObj = null!;
    private SceneObject limited = null!;
    private Sprite magicSkillIcon = null!;
    private Label magicSkillDesc = null!;
    private ScrollView rewardScrollView = null!;
    private SceneObject rewardGrid = null!;
    private SceneObject rewardInfoObj = null!;
    private int rewardCurrentIndex;
    private string? treasureId;
    private int treasureLevel = 1;
    private bool isShowLevel = true;

    public override bool Closeable => true;

    public int ShownLevel => treasureLevel;

    public int RewardIndex => rewardCurrentIndex;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        treasureId = GetParameter<string>(0, param);
        // A missing value, or one that isn't an int, becomes 1. A given 0 stays 0, which is how
        // TreasureInfoPanel opens a treasure the player doesn't own.
        treasureLevel = param?.ElementAtOrDefault(1) is int given ? given : 1;
        // Only an explicit false hides the level; a missing value or one of another type means
        // true.
        isShowLevel = param?.ElementAtOrDefault(2) is not bool show || show;

        var treasures = TreasureInspector.instance;
        if (treasures.GetTreasureByID(treasureId) is not { } treasure)
        {
            // Nothing to tell of.
            CloseSelf();
            return;
        }

        texture.Picture = treasures.GetTextureLarge(treasureId);
        grade.SpriteName = treasures.GetGradeSpriteName(treasure.grade, small: true);
        grade.UseNaturalSize();
        name.Text = treasures.GetTreasureNameString(treasureId);
        story.Text = treasures.GetTreasureStoryForInfoLayer(treasureId);
        level.Text = treasureLevel.ToString(CultureInfo.InvariantCulture);
        // A level below 1 is hidden even when the caller asked for it.
        if (treasureLevel < 1)
            isShowLevel = false;
        levelObj.SetActive(isShowLevel);

        var isReward = treasure.type == TreasureType.REWARD;
        typeRewardObj.SetActive(isReward);
        infoRewardObj.SetActive(isReward);
        typeMagicObj.SetActive(!isReward);
        infoMagicObj.SetActive(!isReward);
        limited.SetActive(treasure.limited);
        if (isReward)
            ShowRewards(treasure);
        else
            ShowSkills();
        Show();
    }

    public override void GetRefObject()
    {
        titleLabel = Get<Label>("Frame/Title/Text");
        texture = Get<TextureWidget>("Icon/Texture");
        grade = Get<Sprite>("Icon/Grade");
        level = Get<Label>("Icon/LevelObj/Level");
        levelObj = Get("Icon/LevelObj");
        name = Get<Label>("Info/Name");
        story = Get<Label>("Story/Desc");
        typeMagicObj = Get("Icon/Type/Magic");
        typeRewardObj = Get("Icon/Type/Reward");
        infoMagicObj = Get("Info/MagicInfo");
        infoRewardObj = Get("Info/RewardInfo");
        limited = Get("Info/Limited");
        magicSkillIcon = Get<Sprite>("Info/MagicInfo/Icon");
        magicSkillDesc = Get<Label>("Info/MagicInfo/Desc");
        rewardScrollView = Get<ScrollView>("Info/RewardInfo/ListPanel");
        rewardGrid = rewardScrollView.Get("Grid");
        rewardInfoObj = rewardGrid.Get("Slot");
    }

    public override void CloseByButton() => OnClickClose();

    public void SetTitleName(string text) => titleLabel.Text = text;

    public void OnClickClose() => CloseSelf();

    public void OnPrevPage() { }

    public void OnNextPage() { }

    public void OnDragFinished() { }

    private void ShowSkills()
    {
        var treasures = TreasureInspector.instance;
        var effect = treasures.GetTreasureEffect(treasureId, treasureLevel);
        // Initialize has just shown this part; with no effect at this level it is hidden again.
        infoMagicObj.SetActive(effect is not null);
        if (effect is null)
            return;

        // Counts rows filled, not slots, so that an unused slot leaves no gap: skills in slots 0
        // and 2 stand at 0 and -34.
        var placed = 0;
        for (var slot = 0; slot < 3; slot++)
        {
            if (effect.GetEffectForSlot(slot) is not { } skill)
                continue;

            // Slot 0 fills the existing row and the others fill copies of it under the same
            // parent. Icon, text and position are then written anew for each.
            var row = slot == 0 ? infoMagicObj : infoMagicObj.Clone(infoMagicObj.Parent);
            if (slot > 0)
                row.Name = $"MagicInfo{slot}";
            row.Get<Sprite>("Icon").SpriteName = treasures.GetTreasureSkillIconName(skill.skillType);
            row.Get<Label>("Desc").Text = treasures.GetTreasureSkillString(treasureId, treasureLevel, slot).Replace("<color>", "");
            row.LocalY = SkillRowPitch * placed++;
        }
    }

    private void ShowRewards(Treasure treasure)
    {
        for (var i = 0; i < RewardRows; i++)
        {
            var row = rewardInfoObj.Clone(rewardGrid);
            row.Name = i.ToString(CultureInfo.InvariantCulture);
            row.EnsureComponent<TouchArea>();
            rewardInfoList[i] = row.EnsureComponent<TreasureRewardInfo>();
            // Rows go by position in effects. A row without an effect is hidden, and its Init gets
            // null.
            var effect = treasure.effects?.ElementAtOrDefault(i);
            row.SetActive(effect is not null);
            rewardInfoList[i].Init(effect, treasureLevel);
        }

        // Detached before it is destroyed, so that Reposition lays out the copies without the
        // template.
        rewardInfoObj.SetParent(null);
        rewardInfoObj.Destroy();
        rewardGrid.FindComponent<Grid>()?.Reposition();
        MoveList(treasureLevel - 1);
    }

    private void MoveList(int index)
    {
        // The index is the level less 1, held within the rows: level 0 gives -1 and so 0, level 12
        // gives 11 and so 9.
        rewardCurrentIndex = Math.Clamp(index, 0, RewardRows - 1);
        var cellWidth = rewardGrid.FindComponent<Grid>()?.CellSize.X ?? 90;
        // With cells 90 wide, level 4 has index 3 and moves the list by -360. Level 10 would give
        // -900, and the limit holds it at -810. The move is relative, so the sum is right only
        // while the list still stands at its start.
        rewardScrollView.MoveRelative(new Vector2(Math.Max(-cellWidth * (rewardCurrentIndex + 1), ListFurthest), 0));
    }
}
