/*
 * Shows a season's ranking missions as a row of letters, with one detail panel for the selected
 * mission. Initialize finds the scene objects once, hands each letter its mission, and either
 * selects a letter at once or lets PlayPop reveal them first. Selections from a letter's click or
 * from SelectFirst go through MissionSelect, which marks the letter, stores it in selectedLetter
 * and fills the panel through UpdateMissionInfo. The claim and bonus buttons then act on
 * selectedLetter. PlayBonusScore runs beside all this and refreshes the bonus label by itself.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The lower half of the trophy season: the missions as up to five letters, and the panel of the one selected.</summary>
public sealed class MissionInfoUI : Component
{
    /// <summary>
    /// LookUp needs this many numbered scene objects of both kinds, MissionLetter0 to
    /// MissionLetter4 and SelectSprite0 to SelectSprite4, so the scene must change together with
    /// this number.
    /// </summary>
    public const int LetterCount = 5;

    private static readonly MagicJuiceType[] TrophyJuices =
    [
        MagicJuiceType.MISSION_RANKING_TROPHY_PLUS_1, MagicJuiceType.MISSION_RANKING_TROPHY_PLUS_2,
        MagicJuiceType.MISSION_RANKING_TROPHY_PLUS_3, MagicJuiceType.MISSION_RANKING_TROPHY_PLUS_4,
    ];


    public string easyColorCode = "[D69439FF]";
    public string normalColorCode = "[CA4B4CFF]";
    public string hardColorCode = "[9C49CBFF]";
    public string goldColorCode = "[F5DE42FF]";

    // The description moves aside for a block's picture.
    public Vector3 nonBlockDescPosition = Vector3.Zero;
    public Vector3 blockDescPosition = new(52, 0, 0);

    /// <summary>
    /// This list and selectLetterArrows share their index: arrow 2 belongs to letter 2. LookUp
    /// fills both in one loop to keep them in step.
    /// </summary>
    private readonly List<MissionLetter> missionLetters = [];
    private readonly List<SceneObject> selectLetterArrows = [];
    private SceneObject missionLetterRoot = null!, missionInfoRoot = null!, allClearObject = null!;
    private Sprite stateSprite = null!;
    private SceneObject descRoot = null!;
    private Label difficultyLabel = null!, descLabel = null!, trophyCountLabel = null!, rewardItemCountLabel = null!;
    private SceneObject bonusTag = null!, normalMissionTrophy = null!, goldMissionTrophy = null!, clearTag = null!, rewardButton = null!;
    private Sprite rewardBgSprite = null!, rewardItemSprite = null!;
    private SpriteRenderer blockFrameRenderer = null!, blockShapeRenderer = null!;
    private TrophyBonusPopup trophyBonusPopup = null!;
    private bool initialized;

    public enum ProduceType
    {
        NONE = 0,
        POP = 1,
        POP_WITH_ALL_CLEAR = 2,
    }

    public MissionRankingLayer? missionRankingLayer { get; private set; }

    /// <summary>
    /// True from the start of PlayPop until it has selected a letter; MissionLetter ignores clicks
    /// in the meantime.
    /// </summary>
    public bool isPlayingProduceAnimation { get; private set; }

    /// <summary>
    /// Null until MissionSelect finds a letter with the wanted id. Nothing sets it back to null,
    /// and a later Initialize may give the same letter another mission.
    /// </summary>
    public MissionLetter? selectedLetter { get; private set; }

    public IReadOnlyList<MissionLetter> Letters => missionLetters;

    public void Initialize(MissionRankingLayer owner, int seasonNum, List<RankingMissionProgress> missions, ProduceType produceType)
    {
        LookUp();
        missionRankingLayer = owner;
        // Letters take missions by position. With three missions, letters 3 and 4 get null and
        // hide themselves.
        for (var i = 0; i < missionLetters.Count; i++)
            missionLetters[i].Initialize(this, seasonNum, missions.ElementAtOrDefault(i));

        // An earlier reveal is stopped first, so that calling Initialize again does not leave two
        // of them switching the same objects.
        StopRoutine(nameof(PlayPop));
        switch (produceType)
        {
            case ProduceType.NONE:
                SelectFirst(missions);
                missionInfoRoot.SetActive(true);
                break;
            default:
                // Any value but NONE plays the reveal; POP_WITH_ALL_CLEAR only adds the all-clear
                // picture before the letters.
                StartRoutine(PlayPop(missions, produceType == ProduceType.POP_WITH_ALL_CLEAR));
                break;
        }

        StopRoutine(nameof(PlayBonusScore));
        StartRoutine(PlayBonusScore());
    }

    /// <summary>The claimable mission first, then one still open, else the first.</summary>
    public static RankingMissionProgress? FirstToShow(IReadOnlyList<RankingMissionProgress> missions) =>
        missions.FirstOrDefault(MissionRankingLayer.IsClaimable)
        ?? missions.FirstOrDefault(mission => mission is { achieved: false, confirmed: false })
        ?? missions.FirstOrDefault();

    /// <summary>
    /// Goes through all letters, not just the wanted one, because the others must lose their mark
    /// and arrow. An id that no letter carries clears the marks but leaves selectedLetter and the
    /// panel as they were.
    /// </summary>
    public void MissionSelect(int id)
    {
        foreach (var (letter, index) in missionLetters.Select((letter, index) => (letter, index)))
        {
            if (letter.missionInfo == null)
                continue;

            var chosen = letter.missionInfo.id == id;
            letter.Select(chosen);
            selectLetterArrows[index].SetActive(chosen);
            if (!chosen)
                continue;

            selectedLetter = letter;
            UpdateMissionInfo(letter);
            SoundManager.instance.PlaySound("mission_ranking_post_open");
        }
    }

    /// <summary>
    /// The id is not compared, so the caller must pass progress for the mission that is selected.
    /// The letter is updated before the panel because the panel reads its mission from the letter.
    /// </summary>
    public void UpdateSelectMission(RankingMissionProgress mission)
    {
        if (selectedLetter == null)
            return;

        selectedLetter.UpdateMission(mission);
        UpdateMissionInfo(selectedLetter);
    }

    public void UpdateMissionInfo(MissionLetter letter)
    {
        // Without a mission or its definition there is nothing to draw, and the panel keeps what
        // it showed before.
        if (letter.missionInfo is not { mission: { } definition } mission)
            return;

        var claimable = MissionRankingLayer.IsClaimable(mission);
        stateSprite.SpriteName = mission.achieved ? "mission_ranking_mission_select_img_02" : "mission_ranking_mission_select_img_01";
        clearTag.SetActive(mission.confirmed);
        rewardButton.SetActive(claimable);
        // Claimable wins over epic: an epic mission has the reward background while it can be
        // claimed and the gold one otherwise.
        rewardBgSprite.SpriteName = claimable ? "mission_ranking_mission_select_slot_reward"
            : definition.epic ? "mission_ranking_mission_select_slot_gold" : "mission_ranking_mission_select_slot_normal";
        descLabel.Text = mission.GetMissionDescription();
        difficultyLabel.Text = DifficultyText(definition);
        normalMissionTrophy.SetActive(!definition.epic);
        goldMissionTrophy.SetActive(definition.epic);

        PimbelUtils.SetGoodsSprite(definition.rewardGoodsType, rewardItemSprite);
        rewardItemCountLabel.Text = Number(definition.rewardGoodsAmount);
        rewardItemCountLabel.Object.SetActive(!PimbelUtils.IsBoxGoods(definition.rewardGoodsType));

        // SetBlock's result decides the layout: with a block the description stands at
        // blockDescPosition, by default 52 along X instead of 0.
        var hasBlock = Notificator.SetBlock(definition, blockFrameRenderer, blockShapeRenderer);
        descRoot.LocalPosition = hasBlock ? blockDescPosition : nonBlockDescPosition;
        // A mission worth 10 with bonuses of 2, 1 and 3 shows 10 while it is open and 16 once it
        // is achieved.
        trophyCountLabel.Text = Number(TrophiesOf(mission));
        bonusTag.SetActive(claimable && (mission.bonusTrophy > 0 || mission.petBonusTrophy > 0 || mission.buffTrophy > 0));
    }

    /// <summary>What a mission is worth: with its bonuses once it is achieved.</summary>
    public static int TrophiesOf(RankingMissionProgress mission) => mission.achieved
        ? (mission.mission?.rewardTrophy ?? 0) + mission.bonusTrophy + mission.petBonusTrophy + mission.buffTrophy
        : mission.mission?.rewardTrophy ?? 0;

    /// <summary>
    /// Each colour code stands in front of the words it colours. An epic HARD mission gives the
    /// hard code and its word, then the gold code, a space and the gold word. A difficulty outside
    /// the three cases gets no code, but its name still forms the localization key.
    /// </summary>
    public string DifficultyText(RankingMission definition)
    {
        var colour = definition.difficulty switch
        {
            RankingMissionDifficulty.HARD => hardColorCode,
            RankingMissionDifficulty.NORMAL => normalColorCode,
            RankingMissionDifficulty.EASY => easyColorCode,
            _ => "",
        };
        var text = $"{colour}{Localization.Get($"Text.MissionRanking.Difficulty.{definition.difficulty}")}";
        return definition.epic ? $"{text}{goldColorCode} {Localization.Get("Text.MissionRanking.Difficulty.Gold")}" : text;
    }

    /// <summary>
    /// Hands the selected mission's id and goods to the layer. UpdateMissionInfo decides when this
    /// can be pressed, by showing the button only for a claimable mission.
    /// </summary>
    public void OnClickReceiveReward()
    {
        if (selectedLetter?.missionInfo is { mission: { } definition } mission && missionRankingLayer != null)
            missionRankingLayer.ReceiveReward(mission.id, Goods.Of(definition.rewardGoodsType, definition.rewardGoodsAmount));
    }

    public void OnClickTrophyBonus()
    {
        if (selectedLetter?.missionInfo is not { } mission)
        {
            trophyBonusPopup.SetActive(false);
            return;
        }

        trophyBonusPopup.Show(mission);
    }

    public void CloseTrophyBonus() => trophyBonusPopup.SetActive(false);

    /// <summary>The trophies that buffs and the equipped Mopple and Tolmo add to each mission now.</summary>
    public static int CurrentBonus()
    {
        var game = RunningJuices.OfPlayer;
        // Each buff is rounded up before it is added, so two buffs of 0.5 give 2, not 1.
        var bonus = TrophyJuices.Sum(juice => (int)Math.Ceiling((float)game.GetBuffValue(juice)));
        if (PimbelUtils.User?.GetEquipPet() is { moppleId: { Length: > 0 } id } pet)
        {
            var buff = game.HasMoppleBuff(id);
            // Levels count from 1, so level 1 with a buff of 0 gives baseFactor alone. With a buff
            // of 0, level 3, levelFactor 0.7 and baseFactor 1, the sum is 2 * 0.7 + 1 = 2.4, which
            // adds 3.
            foreach (var skill in PetInspector.instance.GetPetSkills(id).Where(skill => skill.skillType == MOPPLE_SKILL_TYPE.TROPHY_BONUS))
                bonus += (int)Math.Ceiling((float)((buff + pet.level - 1) * (float)skill.levelFactor + (float)skill.baseFactor));
            bonus += (int)Math.Ceiling((float)TolmoInspector.instance.GetEquipTolmoMoppleSkillPoint(MOPPLE_SKILL_TYPE.TROPHY_BONUS));
        }

        return bonus;
    }

    private static string Number(int amount) => PimbelUtils.CountText(amount);


    /// <summary>
    /// An empty list yields no mission, so nothing is selected. If the first mission is claimed,
    /// the second open and none claimable, the second is selected.
    /// </summary>
    private void SelectFirst(IReadOnlyList<RankingMissionProgress> missions)
    {
        if (FirstToShow(missions) is { } first)
            MissionSelect(first.id);
    }

    /// <summary>
    /// The waits add up to 0.9 seconds, or 2.4 with the all-clear picture. Letters without a
    /// mission take their 0.1 seconds too, so the length does not depend on how many missions there
    /// are.
    /// </summary>
    private IEnumerator PlayPop(List<RankingMissionProgress> missions, bool allClear)
    {
        isPlayingProduceAnimation = true;
        allClearObject.SetActive(false);
        missionInfoRoot.SetActive(false);
        missionLetterRoot.SetActive(false);
        trophyBonusPopup.SetActive(false);
        bonusTag.SetActive(false);
        missionLetters.ForEach(letter => letter.Object.SetActive(false));
        selectLetterArrows.ForEach(arrow => arrow.SetActive(false));
        yield return Wait.Seconds(0.2f);

        if (allClear)
        {
            allClearObject.SetActive(true);
            SoundManager.instance.PlaySound("mission_ranking_post_text");
            yield return Wait.Seconds(1.5f);
            allClearObject.SetActive(false);
        }

        // The root is switched on while the letters are still off. Each letter then wakes at its
        // own turn, and its OnEnabled plays its opening tweens.
        missionLetterRoot.SetActive(true);
        foreach (var letter in missionLetters)
        {
            if (letter.missionInfo != null)
            {
                letter.Object.SetActive(true);
                SoundManager.instance.PlaySound("mission_ranking_post");
            }

            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(0.2f);
        // The panel is filled while still hidden, so that it does not appear with the previous
        // mission's text.
        SelectFirst(missions);
        missionInfoRoot.SetActive(true);
        isPlayingProduceAnimation = false;
    }

    // Each second of frame time, for as long as the panel lives.
    private IEnumerator PlayBonusScore()
    {
        var label = Get<Label>("MissionLetters/GuideIcon/LetterSprite/2");
        // Starting at the largest value makes the first pass write the label at once instead of
        // after a second.
        var waited = float.MaxValue;
        while (true)
        {
            if (waited >= 1)
            {
                waited = 0;
                label.Text = $"+{Number(CurrentBonus())}";
            }

            yield return null;
            waited += GameTime.Delta;
        }
    }

    private void LookUp()
    {
        // A second pass would add the same letters and arrows to the lists again, giving ten
        // entries for five objects.
        if (initialized)
            return;

        initialized = true;
        for (var i = 0; i < LetterCount; i++)
        {
            missionLetters.Add(Get($"MissionLetters/MissionLetter{i}").EnsureComponent<MissionLetter>());
            selectLetterArrows.Add(Get($"SelectLetterArrows/SelectSprite{i}"));
        }

        (missionLetterRoot, missionInfoRoot, allClearObject) = (Get("MissionLetters"), Get("MissionInfo"), Get("AllClear"));
        stateSprite = Get<Sprite>("MissionInfo/Desc/StateSprite");
        descRoot = Get("MissionInfo/Desc");
        difficultyLabel = Get<Label>("MissionInfo/Desc/DifficultyLabel");
        descLabel = Get<Label>("MissionInfo/Desc/DescLabel");
        trophyCountLabel = Get<Label>("MissionInfo/Reward/TrophyLabel");
        bonusTag = Get("MissionInfo/Reward/BonusTagSprite");
        normalMissionTrophy = Get("MissionInfo/Reward/Normal");
        goldMissionTrophy = Get("MissionInfo/Reward/Gold");
        rewardBgSprite = Get<Sprite>("MissionInfo/Reward/RewardBgSprite");
        clearTag = Get("MissionInfo/Reward/ClearSprite");
        rewardItemSprite = Get<Sprite>("MissionInfo/Reward/ItemSprite");
        rewardItemCountLabel = Get<Label>("MissionInfo/Reward/GoodsCountLabel");
        rewardButton = Get("MissionInfo/RewardButton");
        blockFrameRenderer = Get<SpriteRenderer>("MissionInfo/BlockRenderer");
        blockShapeRenderer = Get<SpriteRenderer>("MissionInfo/BlockRenderer/ShapeRenderer");
        trophyBonusPopup = Get("TrophyBonusPopup").EnsureComponent<TrophyBonusPopup>();
    }
}
