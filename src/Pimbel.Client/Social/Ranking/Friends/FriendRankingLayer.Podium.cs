/*
 * Shows the best three entries of the current board and runs the lights around them. UpdateTopRank
 * picks the board and UpdateTopRanks sorts it, fills the cells and restarts two routines, one that
 * pops the cells in and one that plays the lights. The light routine resets the tweens, plays an
 * opening pass and then circles through the spots until it is stopped. GetLights must have filled
 * the tween lists before that, and firstAnimation gives only the first showing a delay.
 */
namespace Pimbel;

// The podium of the first three, and the lights that play around it.
public sealed partial class FriendRankingLayer
{
    /// <summary>
    /// Icons on each of the two strips, so iconLightTweens holds 10 and IconPairs yields 5 pairs.
    /// </summary>
    private const int LightIconsEach = 5;
    private const float OpeningWait = 0.4f;
    private const float PodiumGap = 0.15f;

    /// <summary>
    /// Indexed by the ranking type, in the same order as BoardIds.
    /// </summary>
    private static readonly (string Strip, string Icon)[] LightSprites =
    [
        ("rank_topline_stage", "rank_topline_star_fx"),
        ("rank_topline_crown", "rank_topline_crown_fx"),
        ("rank_topline_mission", "rank_topline_mission_fx"),
    ];

    private readonly List<Sprite> iconLightBgSprites = [];
    private readonly List<AlphaTween> spotLightTweens = [];
    private readonly List<AlphaTween> iconLightTweens = [];

    public void UpdateTopRank()
    {
        // The world tab has no podium and no entry in BoardIds, so it must leave before the lookup
        // below.
        topRoot.SetActive(currentRankingType != RankingType.WORLD);
        if (currentRankingType == RankingType.WORLD)
            return;

        UpdateTopRanks(GetRankings(BoardIds[(int)currentRankingType]));
    }

    public void UpdateTopRanks(List<Ranking> rows)
    {
        // Among equal ranks the player stands first.
        var sorted = rows.OrderBy(row => row.rank).ThenBy(row => row.mine ? 0 : 1).ToList();
        // Cells without an entry are hidden: two friends fill two cells and switch off the third.
        // Entries past the last cell are left to the list.
        for (var i = 0; i < topRankingObjects.Count; i++)
        {
            var cell = topRankingObjects[i];
            cell.Object.SetActive(i < sorted.Count);
            if (i < sorted.Count)
                cell.UpdateRanking(currentRankingType, sorted[i]);
        }

        // The old routines stop first, or a quick change of tab would leave two of them driving
        // the same tweens. The inner loop is stopped by its own name as well.
        StopRoutine(nameof(PopTopRankAnimation));
        StopRoutine(nameof(PlayLightAnimation));
        StopRoutine(nameof(LoopLightAnimation));
        StartRoutine(PopTopRankAnimation());
        StartRoutine(PlayLightAnimation());
        // Both routines test this flag before their first wait, so it is cleared only after they
        // have been started.
        firstAnimation = false;
    }

    public void InitializeLightEffect()
    {
        foreach (var tween in spotLightTweens)
            Settle(tween);

        // The index is capped at the last entry, so a type beyond mission takes the mission
        // sprites instead of running past the array.
        var (strip, icon) = LightSprites[Math.Min((int)currentRankingType, LightSprites.Length - 1)];
        iconLightBgSprites.ForEach(sprite => sprite.SpriteName = strip);
        foreach (var tween in iconLightTweens)
        {
            tween.GetComponent<Sprite>().SpriteName = icon;
            Settle(tween);
        }

        static void Settle(AlphaTween tween)
        {
            // Forward is set before the reset, so that the light returns to the start of its
            // forward run whichever way it last played.
            tween.PlayForward();
            tween.Enabled = false;
            tween.ResetToBeginning();
        }
    }

    /// <summary>
    /// Adds to the lists without clearing them, so it is meant to run once, from GetRefObject.
    /// </summary>
    private void GetLights()
    {
        iconLightBgSprites.Add(Get<Sprite>("Top/AnimationEffect/DecoBgSprite1"));
        iconLightBgSprites.Add(Get<Sprite>("Top/AnimationEffect/DecoBgSprite2"));
        foreach (var light in new[] { "Top/AnimationEffect/LightSprite1", "Top/AnimationEffect/LightSprite2", "Top/AnimationEffect/LightSprite3" })
            spotLightTweens.Add(Get<AlphaTween>(light));

        // One of each strip in turn, so that the two strips light up as pairs.
        for (var icon = 0; icon < LightIconsEach; icon++)
        {
            iconLightTweens.Add(Get<AlphaTween>(string.Format("Top/AnimationEffect/DecoBgSprite1/LightIconSprite{0}", icon)));
            iconLightTweens.Add(Get<AlphaTween>(string.Format("Top/AnimationEffect/DecoBgSprite2/LightIconSprite{0}", icon)));
        }
    }

    /// <summary>
    /// Cells start 0.15 seconds apart: at 0.4, 0.55 and 0.7 seconds on the first showing, at 0,
    /// 0.15 and 0.3 later.
    /// </summary>
    private IEnumerator PopTopRankAnimation()
    {
        if (firstAnimation)
            yield return Wait.Seconds(OpeningWait);

        foreach (var cell in topRankingObjects)
        {
            cell.PlayTween();
            yield return Wait.Seconds(PodiumGap);
        }
    }

    /// <summary>
    /// Without the opening wait, the spots start at 0, 0.15 and 0.3 seconds and the pairs from 0.45
    /// to 0.65. All begin to play back at 1.0, and the endless loop takes over at about 2.1.
    /// </summary>
    private IEnumerator PlayLightAnimation()
    {
        InitializeLightEffect();
        if (firstAnimation)
            yield return Wait.Seconds(OpeningWait);

        foreach (var spot in spotLightTweens)
        {
            Play(spot, 0.2f, forward: true);
            yield return Wait.Seconds(0.15f);
        }
        foreach (var pair in IconPairs())
        {
            pair.ForEach(icon => Play(icon, 0.1f, forward: true));
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.3f);

        spotLightTweens.ForEach(spot => Play(spot, 0.2f, forward: false));
        foreach (var pair in IconPairs())
        {
            pair.ForEach(icon => Play(icon, 0.1f, forward: false));
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(1);

        // Ends only when UpdateTopRanks stops it. It needs at least one spot: with an empty list
        // the loop would never reach a yield.
        while (true)
        {
            for (var index = 0; index < spotLightTweens.Count; index++)
                yield return LoopLightAnimation(index);
        }
    }

    /// <summary>
    /// One round for one spot takes 2.45 seconds: five pairs at 0.35, then 0.2, then 0.5 for the
    /// fade. Three spots make a cycle of 7.35.
    /// </summary>
    private IEnumerator LoopLightAnimation(int index)
    {
        Play(spotLightTweens[index], 0.2f, forward: true);
        foreach (var pair in IconPairs())
        {
            pair.ForEach(icon => Play(icon, 0.1f, forward: true));
            yield return Wait.Seconds(0.35f);
        }
        yield return Wait.Seconds(0.2f);

        Play(spotLightTweens[index], 0.3f, forward: false);
        iconLightTweens.ForEach(icon => Play(icon, 0.3f, forward: false));
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerable<List<AlphaTween>> IconPairs() => iconLightTweens.Chunk(2).Select(pair => pair.ToList());

    private static void Play(Tween tween, float duration, bool forward)
    {
        tween.Duration = duration;
        tween.Play(forward);
    }
}
