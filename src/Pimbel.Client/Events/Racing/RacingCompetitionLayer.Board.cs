/*
 * Moves the screen's lists of racers onto its cars and rows. A flag chooses between the latest
 * racers and the earlier ones, and without that list the rows and cars stay as they are. Cars find
 * their markers by stage number, so UpdateStages, which hands the markers their numbers, has to
 * run before UpdateBoardCars.
 */
namespace Pimbel;

// The board's cars and the rank rows, from the racers shown last time or from the latest reply.
public sealed partial class RacingCompetitionLayer
{
    /// <summary>
    /// Gives -1 when no marker carries the number, which the callers check for.
    /// </summary>
    public int GetStageIndexByStageNum(int stageNum) => racingStageObjects.FindIndex(marker => marker.GetStageNum() == stageNum);

    /// <summary>The markers from the one a car stands on to its racer's stage; from the first when it stands on none.</summary>
    public List<RacingCompetitionStageObject> GetWayPointStageObject(RacingPlayer racingPlayer, int startStageIndex)
    {
        var last = GetStageIndexByStageNum(racingPlayer.currStageNum);
        if (startStageIndex < 1)
            return last < 0 ? [] : racingStageObjects.GetRange(0, last + 1);

        // From marker 2 to marker 5 this takes four markers, 2 to 5, both ends included. A target
        // behind the start, or on no marker, gives a count of 0 and an empty route.
        return racingStageObjects.GetRange(startStageIndex, Math.Max(0, last - startStageIndex + 1));
    }

    public void UpdateBoardCars(bool updateCurrent)
    {
        SoundManager.instance.PlaySound("racing_small_drive");
        if ((updateCurrent ? currentRacingPlayers : prevRacingPlayers) is not { } racers)
            return;

        // How many racers stand on each marker, by marker index; the loop counts them down as it
        // hands out places in the queue.
        var counts = racingStageObjects.Select(marker => racers.Count(racer => racer.currStageNum == marker.GetStageNum())).ToArray();
        for (var i = 0; i < boardCarObjects.Count && i < racers.Count; i++)
        {
            var car = boardCarObjects[i];
            // A car stays with the racer it already shows, whatever the new order; a car whose
            // racer is not in the list takes the one at its own index.
            var target = racers.Find(racer => racer.playerId == car.GetPlayerId()) ?? racers[i];
            var index = GetStageIndexByStageNum(target.currStageNum);
            if (index < 0)
            {
                car.UpdateBoardCar(target, 0, [], skipMoving: false);
                continue;
            }

            // The user is at the front with order 0, and the others take the count still left. For
            // a driver, the user and another driver on one marker, in that order, the orders are
            // 3, 0 and 1.
            var depthOrder = target.IsUserSlot || counts[index] < 1 ? 0 : counts[index];
            if (counts[index] >= 1)
                counts[index]--;
            // Read before the update below, which overwrites the car's stage with the target's.
            var start = GetStageIndexByStageNum(car.GetCurrentStage());
            car.UpdateBoardCar(target, depthOrder, GetWayPointStageObject(target, start), skipMoving: !updateCurrent);
        }
    }

    public void UpdateRankingObject(bool updateCurrent)
    {
        if ((updateCurrent ? currentRacingPlayers : prevRacingPlayers) is not { } racers)
            return;

        // The second argument is true when the row is about to show a different racer than before.
        for (var i = 0; i < racingRankObjects.Count && i < racers.Count; i++)
            racingRankObjects[i].UpdateCar(racers[i], !racingRankObjects[i].IsSameCar(racers[i].playerId));
    }

    public void HideChangedRankingObject()
    {
        for (var i = 0; i < racingRankObjects.Count && i < (prevRacingPlayers?.Count ?? 0); i++)
        {
            // A row whose racer keeps the same place stays; the others pop out before
            // UpdateRankingObject gives them their new racer.
            if (currentRacingPlayers?.ElementAtOrDefault(i) is { } now && racingRankObjects[i].IsSameCar(now.playerId))
                continue;

            DebugLogger.LogError("Hide!");
            racingRankObjects[i].PlayPopAnimation(false);
        }
    }

    public void ShowRankingObjectLabel() => racingRankObjects.ForEach(row => row.ShowLabels());
}
