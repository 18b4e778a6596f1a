/*
 * Builds a two-panel list of tutorials and replays the chosen one. The button table fixes each
 * row's title, topic, panel and action; the first Initialize turns it into rows cloned from a
 * hidden pattern in each panel. A row carries only its position in the table, which
 * OnClickTutorial uses to find the action again. That action hands the entry's tutorials to
 * SimpleTutorialLayer as a replay.
 */
using static Pimbel.Model.TutorialType;

namespace Pimbel;

/// <summary>The menu from which any tutorial is replayed: the rules of play in one panel, the features in the other.</summary>
public sealed class TutorialSelectionLayer : CloseableWindowBase
{
    /// <summary>
    /// Table order is row order within a panel. Only an entry's first type is tested by CanExplain
    /// and names the icon, so put the deciding type first.
    /// </summary>
    private readonly TutorialButtonInfo[] buttons =
    [
        Rule("기본", NORMAL),
        Rule("사용 아이템", ACTIVE_ITEM),
        Rule("장착 아이템", EQUIP_ITEM),
        Rule("게임모드", THREE_SEQ_STAGE, MINIMON_MISSION, STEW_POT_MISSION, BOSS),
        Rule(
            "트릭설명", KEY_BLOCK, QUESTION_BLOCK, STONE_TRAP, NUMBER_BLOCK, BLINKING_BLOCK, OCTOPUS_BLOCK, DESTINY_BLOCK, GEAR_BLOCK,
            ZIPPER_BLOCK, EXCLAMATION_BLOCK, CrownMode, MINEBOMB, IronNetBlock, RESCUE, FLY_LANTERNS, MOVE_BLOCKS, Bubble, Flip, Pot,
            Spider),
        Rule("보너스 스테이지", BONUS_STAGE),
        Feature("탐험", EXPLORE),
        Feature("Mopple", PET_SHOP),
        Feature("Mopple 컬렉션", COLLECTION),
        Feature("Mopple 레벨업", MOPPLE_LEVELUP),
        Feature("프리미엄 포인트", MOPPLE_GACHA),
        Feature("보물 시스템", TREASURE),
        Feature("아이템 뽑기", ITEM_GACHA),
        Feature("블록수집 이벤트", COLLECT_BLOCK_ALPHABET),
        Feature("Mopple 파워 이벤트", COLLECT_POWER),
        Feature("알바랜드", ALBA_LAND),
        Feature("레이싱 대회", RACING_COMPETITION),
        Feature("프로필 액자", PROFILE_FRAME),
        Feature("참! 잘했어요", QUEST_MISSION),
        Feature("왕 콘테스트", KING_CONTEST),
        Feature("모두 참!잘했어요", COOP_MISSION),
        Feature("몬스터 타워", MonsterTower),
        Feature("Tiffo의 운동계획", TiffoReward),
        Feature("힌트 용량 업", HintBoost),
        Feature("리틀 월드", FAQ_LittleWorld),
    ];

    /// <summary>
    /// Keeps a repeated Initialize from cloning a second set of rows; CanExplain is therefore asked
    /// only on the first one.
    /// </summary>
    private bool initialized;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (!initialized)
            CreateButtons();
        initialized = true;
        Show();
    }

    /// <summary>
    /// An index outside the table does nothing.
    /// </summary>
    public void OnClickTutorial(SceneObject row) => buttons.ElementAtOrDefault(row.GetComponent<Button>().index)?.action();

    public void Close() => CloseSelf();

    private static TutorialButtonInfo Rule(string title, params TutorialType[] types) => Feature(title, types) with { green = true };

    /// <summary>
    /// At least one type is required, since types[0] is read at once; the whole array goes to the
    /// replay.
    /// </summary>
    private static TutorialButtonInfo Feature(string title, params TutorialType[] types) =>
        new(title, types[0], () => SimpleTutorialLayer.ShowTutorial(isReplay: true, types), green: false);

    private void CreateButtons()
    {
        var (ruleRow, featureRow) = (Get("panel/1/grid/1"), Get("panel/2/grid/1"));
        ruleRow.SetActive(false);
        featureRow.SetActive(false);
        // Index() numbers the entries before Where drops any, so numbers still match the table:
        // without entry 0, the next row keeps 1.
        foreach (var (index, info) in buttons.Index().Where(button => SimpleTutorialLayer.CanExplain(button.Item.topic)))
        {
            var pattern = info.green ? ruleRow : featureRow;
            var row = pattern.Clone(pattern.Parent);
            row.Name = $"{info.topic}";
            row.Get<Label>("text").Text = Localization.Get(info.title);
            row.Get<Sprite>("icon").SpriteName = $"tutorial_topic_{info.topic}";
            row.GetComponent<Button>().index = index;
            row.SetActive(true);
        }

        // The grids are laid out once, after their rows have been added and activated.
        Get<Grid>("panel/1/grid").Reposition();
        Get<Grid>("panel/2/grid").Reposition();
    }

    /// <param name="topic">The first of its tutorials, which names the row and its picture.</param>
    /// <param name="green">Whether it belongs to the first panel.</param>
    private sealed record TutorialButtonInfo(string title, TutorialType topic, Action action, bool green);
}
