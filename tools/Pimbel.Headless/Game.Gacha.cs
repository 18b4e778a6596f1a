using Pimbel.Tutorial;

namespace Pimbel.Headless;

public sealed partial class Game
{
    private const string GachaWalkthrough = "GachaTutorial";
    private const string TolmoWalkthrough = "TolmoTutorial";

    /// <summary>Whether the first draw's walkthrough stands over the lobby, waiting for its next tap.</summary>
    public bool IsWalkingThroughTheFirstDraw => Find(GachaWalkthrough) is { ActiveInTree: true };

    /// <summary>Whether the walk to the Tolmos stands over the lobby or the hub.</summary>
    public bool IsWalkingToTheTolmos => Find(TolmoWalkthrough) is { ActiveInTree: true };

    /// <summary>Waits for the machine on top to show its draw in its own reward window, which stands off the layer stack.</summary>
    public RewardWindow WaitForDrawnReward(float seconds = Patience) =>
        WaitFor(() => (TopLayer as MoppleMachineLayer)?.OwnRewardWindow is { Object.ActiveInTree: true } window ? window : null, seconds);

    /// <summary>Opens the Mopple machines from the lobby's button, and turns the pages of their first-visit guide if it shows.</summary>
    public Game OpenMoppleGacha()
    {
        Tap("MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        WaitUntil(() => TakesInput || TopLayer is SimpleTutorialLayer, 20, "the machines or their guide");
        return TopLayer is SimpleTutorialLayer ? TapThroughTutorial() : this;
    }

    /// <summary>
    /// Follows the first draw's walkthrough by its copies of the buttons, as a new player would, until it has gone: the draw, then,
    /// for a player who has just cleared stage 14, the hub, the pick of <paramref name="pick"/> (the first owned Mopple not worn when
    /// null) and the way on to the next stage. <paramref name="atStep"/> is told each step of the hub as it stands ready; the walk is left
    /// standing at the hub's first step when <paramref name="toTheHub"/>.
    /// </summary>
    public Game FollowGachaWalkthrough(string? pick = null, Action<int>? atStep = null, bool toTheHub = false)
    {
        WaitUntil(() => CanTap($"{GachaWalkthrough}/1/Copy/MoppleGacha"), 20, "the walkthrough's first step");
        Tap($"{GachaWalkthrough}/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();

        Tap($"{GachaWalkthrough}/2/Copy/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        Tap($"{GachaWalkthrough}/3/Copy/Ok").WaitForLayer<MoppleMachineLayer>();
        Tap($"{GachaWalkthrough}/4/Copy/ok/Ok");
        Tap($"{GachaWalkthrough}/5/Copy/CloseButton");

        WaitUntil(() => !IsWalkingThroughTheFirstDraw || TopLayer is SimpleTutorialLayer || CanTap($"{GachaWalkthrough}/6/Copy/EquipButton"), 20,
            "the hub's step or the walk's end");
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();

        if (!IsWalkingThroughTheFirstDraw)
            return WaitUntil(() => !LayerNames.Contains(nameof(MoppleGachaLayer)), 20, "the gacha screen to close");

        WaitUntil(() => CanTap($"{GachaWalkthrough}/6/Copy/EquipButton"), 20, "the equip step");
        if (toTheHub)
            return this;

        atStep?.Invoke(6);
        Tap($"{GachaWalkthrough}/6/Copy/EquipButton");
        var select = WaitForLayer<MoppleSelectLayer>();
        WaitUntil(() => TakesInput && Get<GachaTutorial>(GachaWalkthrough).Step == 7, 20, "the pick step");
        atStep?.Invoke(7);
        Tap(RowToPick(select.ListUI, pick));

        WaitUntil(() => CanTap($"{GachaWalkthrough}/8/Copy/MoppleGachaButton"), 20, "the step on to the next stage");
        atStep?.Invoke(8);
        Tap($"{GachaWalkthrough}/8/Copy/MoppleGachaButton");
        return WaitUntil(() => !IsWalkingThroughTheFirstDraw && TopLayer is StageInfoLayer, 20, "the next stage's screen");
    }

    /// <summary>Follows the walk to the Tolmos, from the lobby's dock through the hub, and its help page on a first visit, to the Tolmo screen.</summary>
    public Game FollowTolmoWalkthrough()
    {
        // The lobby's rewards come first; the walk stands aside meanwhile.
        for (var answered = 0; !CanTap($"{TolmoWalkthrough}/1/Copy/Pet"); answered++)
        {
            WaitUntil(() => CanTap($"{TolmoWalkthrough}/1/Copy/Pet") || TopLayer is RewardWindow, 20, "the walk's first panel");
            if (TopLayer is RewardWindow && answered < 5)
                TapThroughRewards();
        }

        Tap($"{TolmoWalkthrough}/1/Copy/Pet").WaitForLayer<MoppleMainLayer>();

        // On a first visit the hub's help page comes over the second panel, to be read first.
        WaitUntil(() => CanTap($"{TolmoWalkthrough}/2/Copy/Active") || TopLayer is SimpleTutorialLayer, 20, "the walk's second panel");
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();

        Tap($"{TolmoWalkthrough}/2/Copy/Active");
        return WaitUntil(() => !IsWalkingToTheTolmos && TopLayer is TolmoMainLayer, 20, "the Tolmo screen").WaitUntilIdle();
    }

    private static SceneObject RowToPick(MoppleListUI list, string? pick)
    {
        var rows = list.moppleListView.GetList().Select(pooled => pooled.m_ItemObject).Where(row => row.ActiveSelf)
            .Select(row => (row, item: row.GetComponent<MoppleListItem>())).ToList();
        var owned = rows.Where(entry => entry.item.userMopple is not null).ToList();
        var chosen = pick is null
            ? owned.FirstOrDefault(entry => entry.item.userMopple!.slot != MoppleSlot.NORMAL).row ?? owned.FirstOrDefault().row
            : rows.FirstOrDefault(entry => entry.item.moppleId == pick).row;
        return chosen ?? throw new DriverException($"The list has no row for {pick ?? "a Mopple that is not worn"}.");
    }
}
