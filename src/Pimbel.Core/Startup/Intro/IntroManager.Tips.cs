/*
 * Keeps a wrapping row of labels turning through a fixed list of tips. InitializeTip, called as
 * the title screen starts, hooks up two callbacks: one writes the text of a child that the row
 * fills, the other starts a timer when a child is centred. The timer ends in TurnTip, which
 * centres the neighbouring child, and so the next wait begins.
 */
namespace Pimbel;

// The carousel of tips, which turns by itself and under the finger.
public sealed partial class IntroManager
{
    private const float TipSeconds = 3;

    [ProcessWide]
    private static readonly string[] tips =
    [
        "같은 그림의 블록을\n2개 연결해서지울 수 있어요!",
        "한 번 꺾이는 직선으로\n연결할 수 있어요!",
        "두 번 꺾이는 직선으로\n연결할 수 있어요!",
        "세 번 꺾이는 직선으로는\n연결할 수 없어요!",
        "맛있는 스튜 항아리를 획득하고,\n미션 스테이지를 클리어 하세요!",
        "도망치는 미니 몬스터를 혼내주고,\n미션 스테이지를 클리어하세요!",
        "블록을 찾기 어려울 땐\n힌트를 사용하세요!",
        "블럭의 위치를 연결하기 쉽게 바꾸려면\n블럭 섞기를 사용하세요!",
        "별망치를 사용하면 블록 한 쌍을\n마음대로 지울 수 있어요!",
        "미사일을 슈슈슝! 랜덤한 3~4쌍의\n블럭을 한번에 지울 수 있어요!",
        "이지모드를 사용하면 같은 모양의 블록이\n더 많이 나타나서 게임이 쉬워져요!",
        "프리즈 효과를 구매하면 게임 시작 시\n5초의 시간 보너스를 획득해요!",
        "하트플러스 효과를 구매하면 보유\n할 수 있는 하트가 7개로 늘어나요!",
        "하트 프리 티켓을 획득하면 티켓에\n적힌 시간 동안 하트를 무제한으로\n사용할 수 있어요.",
        "Mopple를 장착하면\n좋은 효과를 받아요!",
        "Mopple는 뽑기를 통해\n획득할 수 있어요!",
        "같은 Mopple를 획득하면\n강화할 수 있어요!",
        "Mopple를 탐험을 보내요!\n특별한 아이템을 획득할 수 있어요!",
        "매직 보물은 슬롯에 장착해야만\n스킬효과가 발동돼요!",
        "보물 조각은 선물 상자를\n지우면 획득할 수 있어요!",
        "보물 조각을 모아서\n보물을 완성해요!",
        "선물 상자 등급에 따라 더 좋은\n보물 조각이 나올 확률이 증가합니다.",
        "퀘스트 월드를 클리어하면\nMopple를 획득할 수 있어요!",
        "스테이지를 클리어하고 별을 모아요!\n별상점에서 아이템으로 교환할 수 있어요!",
        "일반 스테이지는 최초 클리어 시\n하트가 소모되지 않아요.\n퀘스트 월드에서는 소모돼요.",
        "보스 스테이지에서 보스를 물리치고\n다양한 아이템을 획득해요!",
        "번개 아이템을 장착하면 보스를\n잠시 멈추게 하는번개 블록이 등장해요!",
        "10콤보를 달성하면 Quib이 던지는\n무지개도토리는 보스를 더 멀리 밀어내요!",
        "안타깝게도 보스 스테이지에서는\n모든 시간 효과가 적용되지 않아요.",
    ];

    private CenterOnChild centerOnChild = null!;

    /// <summary>
    /// The row's index can leave the list at either end, so it is wrapped: with 29 tips, 29 shows
    /// the first again and -1 the last.
    /// </summary>
    private static void UpdateTip(SceneObject item, int wrapIndex, int realIndex) =>
        item.GetComponent<Label>().Text = Localization.Get(tips[(int)Maths.Repeat(realIndex, tips.Length)]);

    private void InitializeTip()
    {
        centerOnChild = Get<CenterOnChild>("/UI Root/tip/p/grid");
        centerOnChild.OnCenter = _ =>
        {
            // The pending turn is dropped first, so a tip reached by a swipe gets its full three
            // seconds.
            CancelCall(nameof(OnClickTipRight));
            CallLater(OnClickTipRight, TipSeconds);
        };

        var wrap = centerOnChild.GetComponent<WrapContent>();
        wrap.OnFillItem = UpdateTip;
        wrap.ResetChildren();
        wrap.Wrap();
    }

    private void OnClickTipRight() => TurnTip(1);

    private void OnClickTipLeft() => TurnTip(-1);

    /// <summary>
    /// Adding the count keeps the index from falling below zero: from child 0 of 5, a step of -1
    /// gives 4. With nothing centred, nothing turns.
    /// </summary>
    private void TurnTip(int step)
    {
        var items = centerOnChild.Object.Children;
        if (centerOnChild.Centered is { } centered)
            centerOnChild.CenterOn(items[(centered.SiblingIndex + step + items.Count) % items.Count]);
    }
}
