/*
 * Dresses one racer's small car and moves it along the board. UpdateBoardCar is the way in: it
 * finds the widgets once, hides the car for a missing or finished racer, picks the pictures for
 * the slot, and then either sets the car on the last way point or starts SetPosition, which drives
 * it there frame by frame. UpdateDirection must run before UpdateDepth, because the queue shift
 * goes to the side opposite the facing. The depth offset in addedDepth lasts from one call to the
 * next, so that it can be taken off before a new one is put on.
 */
namespace Pimbel;

public enum RacingBoardCarDirection
{
    LEFT = 0,
    RIGHT = 1,
}

/// <summary>A small car on the board that drives along the markers to its racer's stage, and queues behind others on one stage.</summary>
public sealed class RacingCompetitionBoardCarObject : Component
{
    /// <summary>
    /// A distance per frame, moved whole in each frame; only SpeedGain is scaled by the frame's
    /// delta.
    /// </summary>
    private const float StartSpeed = 0.01f;
    private const float SpeedGain = 0.01f;

    public static readonly Dictionary<string, string> carSpriteNames = new()
    {
        [RacingPlayer.UserSlot] = "racing_carmini_1",
        ["NPC_SLOT_A"] = "racing_carmini_2",
        ["NPC_SLOT_B"] = "racing_carmini_3",
        ["NPC_SLOT_C"] = "racing_carmini_4",
    };

    public static readonly Dictionary<string, string> innerSpriteNames = new()
    {
        [RacingPlayer.UserSlot] = "racing_carmini_1_bg",
        ["NPC_SLOT_A"] = "racing_carmini_2_bg",
        ["NPC_SLOT_B"] = "racing_carmini_3_bg",
        ["NPC_SLOT_C"] = "racing_carmini_4_bg",
    };

    /// <summary>The rows of markers run left, right, left, right; a place past the board faces left.</summary>
    public static readonly Dictionary<int, RacingBoardCarDirection> directionDic = Enumerable.Range(0, RacingCompetitionLayer.StageCount)
        .ToDictionary(index => index, index => index is >= 3 and <= 6 or >= 11 ? RacingBoardCarDirection.RIGHT : RacingBoardCarDirection.LEFT);

    public int baseDepth = 40;

    private Sprite carSpriteL = null!, carSpriteR = null!, innerSprite = null!, defaultPictureSprite = null!, moppleSprite = null!;
    private SceneObject smokeL = null!, smokeR = null!;
    private TextureWidget profileTexture = null!;
    private List<RacingCompetitionStageObject>? wayPointStages;
    private bool initialized;

    public string? playerId { get; private set; }

    public int currentStage { get; private set; }

    /// <summary>
    /// The offset now contained in the depth of the car's widgets. UpdateDepth subtracts it before
    /// adding another, so nothing else may change it.
    /// </summary>
    public int addedDepth { get; private set; }

    public RacingBoardCarDirection direction { get; private set; }

    /// <summary>Facing by the marker's place on the board: the rows run left, right, left, right.</summary>
    public static RacingBoardCarDirection DirectionAt(int index) => directionDic.GetValueOrDefault(index, RacingBoardCarDirection.LEFT);

    /// <summary>The board's picture of a driver's group; "" for an unknown group.</summary>
    public static string GetNpcMoppleSpriteName(string? npcId) =>
        npcId is [var letter, ..] && RacingCarObject.NpcPictures.TryGetValue(char.ToUpperInvariant(letter), out var pictures) ? pictures.Board : "";

    public string? GetPlayerId() => playerId;

    public int GetCurrentStage() => currentStage;

    /// <summary>The car is on its way along the board.</summary>
    public bool IsDriving { get; private set; }

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        carSpriteL = Get<Sprite>("Car/CarSpriteL");
        carSpriteR = Get<Sprite>("Car/CarSpriteR");
        innerSprite = Get<Sprite>("Car/InnerSprite");
        profileTexture = Get<TextureWidget>("Car/ProfileTexture");
        defaultPictureSprite = Get<Sprite>("Car/DefaultPictureSprite");
        moppleSprite = Get<Sprite>("Car/MoppleSprite");
        smokeL = Get("SmokeL");
        smokeR = Get("SmokeR");
    }

    /// <summary>
    /// Gives the car its racer and its place. The stage is stored at once, before any drive has
    /// arrived, so a caller that needs the stage the car came from must read it first. The way
    /// points run from the marker to start at to the marker to stop at; with skipMoving only the
    /// last one counts.
    /// </summary>
    public void UpdateBoardCar(RacingPlayer? racingPlayer, int depthOrder, List<RacingCompetitionStageObject>? wayPoints, bool skipMoving)
    {
        InitializeObject();
        if (racingPlayer is not { finished: false } racer)
        {
            Object.SetActive(false);
            return;
        }

        (playerId, currentStage) = (racer.playerId, racer.currStageNum);
        Object.SetActive(true);
        // A racer without a slot, or with an unknown one, falls back to the first car's pictures.
        var slot = racer.npcSlot ?? "";
        carSpriteL.SpriteName = carSpriteR.SpriteName = carSpriteNames.GetValueOrDefault(slot, "racing_carmini_1");
        innerSprite.SpriteName = innerSpriteNames.GetValueOrDefault(slot, "racing_carmini_1_bg");
        if (racer.IsUserSlot)
        {
            moppleSprite.Object.SetActive(false);
            defaultPictureSprite.Object.SetActive(true);
            ProfilePhotoManager.instance.LoadMine(profileTexture);
        }
        else
        {
            defaultPictureSprite.Object.SetActive(false);
            profileTexture.Object.SetActive(false);
            moppleSprite.Object.SetActive(true);
            moppleSprite.SpriteName = GetNpcMoppleSpriteName(racer.moppleGroup);
            moppleSprite.UseNaturalSize();
        }

        wayPointStages = wayPoints;
        // A drive still under way from an earlier call would go on moving the car, so it is
        // stopped by the routine's name. The stopped routine no longer reaches its own end, which
        // is why IsDriving is reset here.
        StopRoutine(nameof(SetPosition));
        IsDriving = false;
        if (!skipMoving)
        {
            StartRoutine(SetPosition(depthOrder));
            return;
        }

        // With no way points the car keeps its position and facing, and only the depth step below
        // runs.
        if (wayPoints is [.., var last])
        {
            UpdateDirection(last.GetListIndex());
            Object.Position = last.Object.Position;
        }

        UpdateDepth(depthOrder);
    }

    /// <summary>
    /// Shows one side's sprite and smoke and hides the other's, and keeps the direction for
    /// UpdateDepth.
    /// </summary>
    public void UpdateDirection(int index)
    {
        direction = DirectionAt(index);
        var left = direction == RacingBoardCarDirection.LEFT;
        carSpriteL.Object.SetActive(left);
        smokeL.SetActive(left);
        carSpriteR.Object.SetActive(!left);
        smokeR.SetActive(!left);
    }

    /// <summary>Cars on one stage queue diagonally behind, the higher orders further back and drawn below.</summary>
    public void UpdateDepth(int depthOrder)
    {
        // Inactive widgets are included because one side of the car is hidden at any time, and its
        // depth has to be right when it is turned on.
        var widgets = Object.FindAllInChildren<Visual>(includeInactive: true);
        widgets.ForEach(widget => widget.Depth -= addedDepth);
        // Order 0 gives depth 40 and no shift. Order 2 gives 40 - 20 = 20 and a step of 8: a car
        // facing left moves 8 to the right and 8 up, one facing right moves 8 to the left and 8
        // up. The shift is added to the current position, so it counts from the marker only if the
        // car was put there just before.
        addedDepth = baseDepth - (10 * depthOrder);
        var step = 4 * depthOrder;
        Object.LocalPosition += new Vector3(direction == RacingBoardCarDirection.LEFT ? step : -step, step, 0);
        widgets.ForEach(widget => widget.Depth += addedDepth);
    }

    // Counted in frames: the car gathers speed each frame, so the fixed step decides how it drives.
    private IEnumerator SetPosition(int depthOrder)
    {
        if (wayPointStages == null)
            yield break;

        // An empty route means there is nowhere to drive: the car stays and only takes its depth.
        if (wayPointStages.Count == 0)
        {
            UpdateDepth(depthOrder);
            yield break;
        }

        IsDriving = true;
        // A copy, because the loop removes the markers as they are passed. The first entry is the
        // marker last reached and the second the next target, so a single way point places the car
        // without a drive.
        var points = new List<RacingCompetitionStageObject>(wayPointStages);
        UpdateDirection(points[0].GetListIndex());
        Object.Position = points[0].Object.Position;
        var speed = StartSpeed;
        while (points.Count > 1)
        {
            var target = points[1].Object.Position;
            var to = target - Object.Position;
            // When the rest of the way is no longer than this frame's step, the car lands exactly
            // on the marker instead of passing it. This also covers a distance of zero, for which
            // no direction could be normalized.
            var arrived = to.Length() <= speed;
            Object.Position = arrived ? target : Object.Position + (Vector3.Normalize(to) * speed);
            // The speed is not reset at a marker, so a longer route is driven faster towards its
            // end.
            speed += GameTime.Delta * SpeedGain;
            if (arrived)
            {
                points.RemoveAt(0);
                // After the removal the first entry is the marker just reached, and the car turns
                // to that marker's facing.
                UpdateDirection(points[0].GetListIndex());
                if (playerId == RacingPlayer.UserSlot)
                {
                    // The user's car plays the clear effect on markers it passes and the active
                    // effect on the one where it stops; the other cars play neither.
                    if (points.Count > 1)
                        points[0].PlayClearEffect();
                    else
                        points[0].PlayActiveEffect();
                }
            }

            yield return null;
        }

        IsDriving = false;
        // The queue shift waits until the drive is over, since it depends on the final facing and
        // would otherwise be overwritten by the next move.
        UpdateDepth(depthOrder);
    }
}
