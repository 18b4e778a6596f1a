/*
 * Plays the landing of a won piece in one of three styles: a letter in a word, a jigsaw piece in a
 * picture, or a token on a counter gauge. A style's Create builds its template and calls
 * Initialize, which works from the pieces held before this win; Show then runs the style's Play
 * under a touch hold. The shared base supplies the shake, the duplicate's fall, the jump of a
 * reward box and the closing. The routine's end, the give-up call and the object's destruction all
 * lead to Complete, which acts only while a callback is stored.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// Puts the piece that a stage has won into the running collection: a new piece lands with a celebration, a duplicate bounces off and
/// falls away. Touch is off throughout. Whatever part of the template is missing is passed over, and the completion always runs, once.
/// </summary>
public abstract class CollectResultAnimation : Component
{
    protected const float SpringStrength = 5;
    protected const int ClosingGroup = 5;
    /// <summary>
    /// Must stay above the longest Play, or the landing is cut short. The waits of a new letter
    /// with two boxes add up to about 4.2 seconds: 1.5 for the flight, 0.5, 0.2 and 1.5 for the
    /// gauge and boxes, 0.5 for the closing.
    /// </summary>
    private const float GiveUpSeconds = 10;

    /// <summary>
    /// Doubles as the mark that the animation is still open: null before Show and after completion,
    /// and Complete does nothing while it is null.
    /// </summary>
    private Action? onComplete;
    private TouchHold? playing;

    /// <summary>
    /// Set by each style's Initialize, before Play picks its sound and its ending from it.
    /// </summary>
    protected bool newPiece;
    protected SceneObject? frame;

    public bool IsNewPiece => newPiece;

    public void Show(Action onComplete)
    {
        this.onComplete = onComplete;
        SetActive(true);

        // A routine dies with its object, and a fault ends it; the stage must go on all the same.
        CallLater(Complete, GiveUpSeconds);
        StartRoutine(Run());
    }

    protected abstract IEnumerator Play();

    /// <summary>The template named after the animation, from the result bundle; null when it is missing.</summary>
    protected static T? Build<T>(SceneObject? parent) where T : CollectResultAnimation =>
        parent == null ? null : AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.INGAME_RESULT, typeof(T).Name)?.Instantiate(parent)
            .FindComponent<T>();

    // The stage that would go on is gone with its scene: nothing is left to complete.
    protected override void OnDestroyed()
    {
        if (Scenes.IsClearing)
            onComplete = null;
        // The hold is ended here as well, because Complete returns early once the callback is
        // cleared, and touch would then stay off.
        playing?.End();
        Complete();
    }

    protected void Shake(SceneObject? target)
    {
        if (target != null)
            MoppleGameController.instance?.ShakeSceneObject(target);
    }

    /// <summary>The closing: every scale tween of the closing group plays forward.</summary>
    protected IEnumerator Close()
    {
        // Only tweens of this group are played, so the template's other scale tweens are left
        // alone.
        foreach (var tween in Object.FindAllInChildren<ScaleTween>().Where(tween => tween.Group == ClosingGroup))
            tween.PlayForward();
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The duplicate bounces off its place and falls away, turning.</summary>
    protected IEnumerator PlayStarPocket(SceneObject? piece, SceneObject? holder, float torque, Vector2 force)
    {
        // Both callers pass a piece that is a direct child of the holder: the piece gets the
        // physics, while the holder rises with what else it carries.
        Shake(frame);
        yield return null;

        piece?.Parent?.Find("particleDust")?.SetActive(true);
        if (piece?.FindInChildren<Body>() is { } body)
        {
            // The body becomes dynamic before the impulses, so that they act on it and it falls
            // afterwards.
            body.Kind = BodyKind.Dynamic;
            body.AddTorqueImpulse(torque);
            body.AddImpulse(force);
        }

        piece?.Parent?.Find("starpouch")?.SetActive(true);
        if (holder != null)
        {
            // The spring that brought the holder here would go on pulling it to its target and
            // work against the rise that starts next.
            holder.FindComponent<SpringPosition>()?.Enabled = false;
            PositionTween.Begin(holder, 1, holder.LocalPosition + new Vector3(0, 100, 0));
        }

        yield return Wait.Seconds(1);
        if (holder != null)
        {
            // The fade takes 0.3 seconds and the wait after it 0.5, so the visuals are gone before
            // the closing starts.
            foreach (var visual in holder.FindAllInChildren<Visual>())
                AlphaTween.Begin(visual.Object, 0.3f, 0);
        }

        yield return Wait.Seconds(0.5f);
        yield return Close();
    }

    /// <summary>A box on the gauge jumps out of its place and opens.</summary>
    protected IEnumerator JumpIcon(SceneObject? icon, float delay, float rise)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        // A missing icon or template ends only this jump; the caller runs it as a separate routine
        // and keeps its own waits.
        if (icon == null || Find("jump") is not { } template)
            yield break;

        // The clone carries the icon: it is put at the icon's place first, and the icon then moves
        // under it without a visible shift.
        var jump = template.Clone(Object);
        jump.Position = icon.Position;
        icon.SetParent(jump, keepWorldPlace: true);
        // Tweens still running on the icon would move it against the clone that now carries it.
        foreach (var tween in icon.FindAllInChildren<Tween>())
            tween.Destroy();
        jump.SetActive(true);
        PositionTween.Begin(jump, 0.4f, jump.LocalPosition + new Vector3(0, rise, 0)).Ease = Ease.Out;
        // The position tween is left out because Begin has just started it; the others come with
        // the template and wait to be played.
        foreach (var tween in jump.FindComponents<Tween>().Where(tween => tween is not PositionTween))
            tween.PlayForward();
        SoundManager.instance.PlaySound("se_event_reward_box");
        yield return Wait.Seconds(0.7f);

        icon.SetActive(false);
        jump.Find("particle")?.SetActive(true);
    }

    private IEnumerator Run()
    {
        // Kept in a field rather than a local, so that the give-up call or the object's
        // destruction can end the hold when this routine never reaches its end.
        playing = TouchGate.Hold("the collected piece landing");
        yield return Play();
        Complete();
    }

    private void Complete()
    {
        if (onComplete is not { } complete)
            return;

        // Cleared before anything else, since Destroy leads to OnDestroyed, which calls Complete
        // again. The callback runs last, from the local copy, when touch is back and the object is
        // already given up.
        onComplete = null;
        CancelCall(nameof(Complete));
        playing?.End();
        Object.Destroy();
        complete();
    }
}

public sealed class CollectBlockABCResultAnimation : CollectResultAnimation
{
    private const float Rise = 100;

    private CollectableEventAlphabet? collectableEventAlphabet;
    private SceneObject? pieceParent;
    private SceneObject? pieceObject;
    private SceneObject? pieceBorder;
    private Block_Collectable? targetBlock;
    private float pieceDirection;
    private int rewardAmount;
    private EventAlphabetRewardInfo? rewardInfo;

    public static CollectBlockABCResultAnimation? Create(
        SceneObject? parent, List<int>? puzzles, int piece, PuzzleEventResult puzzleEventResult, EventReward? reward)
    {
        var animation = Build<CollectBlockABCResultAnimation>(parent);
        animation?.Initialize(puzzles, piece, puzzleEventResult, reward);
        return animation;
    }

    public void Initialize(List<int>? puzzles, int piece, PuzzleEventResult puzzleEventResult, EventReward? reward)
    {
        rewardAmount = CollectionRules.RewardAmount(reward);
        // This changes the caller's result: the gauge, initialised from it below, then works with
        // the same list as the rows and the check for a new piece.
        puzzleEventResult.gainPuzzles = puzzles;
        frame = Find("Puzzle");
        pieceParent = Find("Puzzle/BlockSet/piece/1");
        pieceObject = Find("Puzzle/BlockSet/piece");
        pieceBorder = Find("Puzzle/BlockSet/CollectableEventAlphabet/border");
        foreach (var row in Object.FindAllInChildren<CollectableEventAlphabet>())
        {
            row.Initialize(puzzles, 0, SortingLayers.PopupTop, 50, piece);
            // With several rows in the template, the last one found supplies the target block.
            collectableEventAlphabet = row;
        }

        pieceBorder?.SetActive(false);
        rewardInfo = CollectAnimation.AddGauge<EventAlphabetRewardInfo>(Find("Reward"));
        rewardInfo?.Init(puzzleEventResult);
        // A missing list counts as holding nothing, so the piece is then new.
        newPiece = puzzles?.Contains(piece) != true;
        // Runs from the word's left to its right: with five letters, piece 0 gives 0.5 / 2.5 - 1 =
        // -0.8 and piece 4 gives 0.8. Without a running puzzle it is 0, and a duplicate falls
        // straight down without a turn.
        pieceDirection = CollectionRules.PieceDirection(piece, CollectingState.Session.puzzleEvent?.words?.Length ?? 0);
        // An index outside the row gives null; the flight in Play is then skipped, but the sound,
        // the waits and the ending still run.
        targetBlock = collectableEventAlphabet?.Blocks.ElementAtOrDefault(piece);
        // Two orders above the target block and in its layer, so the flying letter is drawn over
        // the place it lands on.
        Block_Collectable.GetBlockInstance(
            pieceParent,
            PuzzleType.ALPHABET,
            piece,
            targetBlock?.SortingLayerName ?? SortingLayers.PopupTop,
            targetBlock is { } target ? target.SortingOrder + 2 : 102);
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.instance.PlaySound(newPiece ? "se_event_clear_alphabet" : "se_event_overlap_alphabet");
        yield return Wait.Seconds(0.7f);

        if (pieceObject != null && targetBlock != null)
        {
            // The spring works in local positions, so the piece must share the target's parent
            // before it is sent to the target's local position.
            pieceObject.SetParent(targetBlock.Object.Parent, keepWorldPlace: true);
            pieceObject.SetScale(1);
            SpringPosition.Begin(pieceObject, targetBlock.Object.LocalPosition, SpringStrength);
        }

        yield return Wait.Seconds(0.6f);
        // A leftmost letter of five, with direction -0.8, gets a torque of 8 and a force of (-0.8,
        // 1).
        yield return newPiece ? PlayNewPiece() : PlayStarPocket(pieceParent, pieceObject, -10 * pieceDirection, new Vector2(pieceDirection, 1));
    }

    private IEnumerator PlayNewPiece()
    {
        Shake(frame);
        yield return null;

        pieceParent?.Parent?.Find("particle")?.SetActive(true);
        pieceBorder?.SetActive(true);
        var preview = Find("Reward/Info/ProgressBar/SliderTop/Bar2");
        preview?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        // The preview is wider than the bar's new value by the cap, so a preview of 352 sets the
        // bar to 320. One narrower than the cap is passed over, as it would give a negative width.
        // The preview lies below Reward, the object the gauge was added to, so finding it implies
        // that rewardInfo is set.
        if (preview?.FindComponent<Sprite>() is { Width: >= CollectionRules.PreviewCap } bar)
            rewardInfo!.SetProgressBarWitdh((int)bar.Width - CollectionRules.PreviewCap);
        preview?.FindComponent<AlphaTween>()?.PlayReverse();

        if (rewardAmount > 0 && IsBox(rewardInfo?.LastGoods))
        {
            StartRoutine(JumpIcon(rewardInfo!.LastIcon, 0, Rise));
            // More than one reward means that the final goal's box may open too. It starts 0.3
            // seconds after the first, and the longer wait here gives both jumps time to finish.
            if (rewardAmount > 1 && IsBox(rewardInfo.LastGoalGoods))
            {
                StartRoutine(JumpIcon(rewardInfo.LastGoalIcon, 0.3f, Rise));
                yield return Wait.Seconds(0.2f);
            }

            yield return Wait.Seconds(1.5f);
        }
        else
        {
            yield return Wait.Seconds(1);
        }

        yield return Close();
    }

    private static bool IsBox(Goods? goods) => goods != null && PimbelUtils.IsBoxGoods(goods.goodsType);
}

public sealed class CollectBlockEventResultAnimation : CollectResultAnimation
{
    private Label? countLabel;
    private Sprite? pieceSprite;
    private SceneObject? pieceBorder;
    private SceneObject? pieceParent;
    private int newCount;
    private bool leftPiece;

    public int NewCount => newCount;

    public static CollectBlockEventResultAnimation? Create(SceneObject? parent, List<int>? puzzles, int piece)
    {
        var animation = Build<CollectBlockEventResultAnimation>(parent);
        animation?.Initialize(puzzles, piece);
        return animation;
    }

    public void Initialize(List<int>? puzzles, int piece)
    {
        foreach (var picture in Object.FindAllInChildren<CollectableEventJigsawPuzzle>())
            picture.Initialize(puzzles, -1, withBorder: false);

        frame = Find("CollectableEventJigsawPuzzle");
        countLabel = Find<Label>("ui/label");
        pieceSprite = Find<Sprite>("CollectableEventJigsawPuzzle/piece/1");
        // The template numbers its borders and pieces from 1 while the piece index starts at 0:
        // piece 0 is found at borders/1 and pieces/1.
        pieceBorder = Find(string.Format("CollectableEventJigsawPuzzle/borders/{0}", piece + 1));
        pieceParent = Find(string.Format("CollectableEventJigsawPuzzle/pieces/{0}", piece + 1));
        CollectableEventJigsawPuzzle.ShowPiece(pieceSprite, piece);
        int held = CollectionRules.DistinctCount(puzzles);
        countLabel?.Text = CollectBlockEventAnimation.CountText(held);
        // Shown only on the path of a new piece; a duplicate leaves the label at the held count.
        newCount = held + 1;
        newPiece = puzzles?.Contains(piece) != true;
        leftPiece = CollectionRules.FallsLeft(piece);
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.instance.PlaySound(newPiece ? "se_event_clear_puzzle" : "se_event_overlap_puzzle");
        yield return Wait.Seconds(0.7f);

        var holder = pieceSprite?.Object.Parent;
        // Unlike the letter, the holder keeps its parent, so its target's local position fits only
        // while the pieces node adds no offset of its own within the picture.
        if (holder != null && pieceParent != null)
            SpringPosition.Begin(holder, pieceParent.LocalPosition, SpringStrength);
        yield return Wait.Seconds(0.6f);

        // Columns are counted in fours: piece 5 gives 5 % 4 = 1 and falls left with torque 10,
        // piece 6 gives 2 and falls right with -10.
        yield return newPiece
            ? PlayNewPiece()
            : PlayStarPocket(pieceSprite?.Object, holder, leftPiece ? 10 : -10, new Vector2(leftPiece ? -0.5f : 0.5f, 1));
    }

    private IEnumerator PlayNewPiece()
    {
        Shake(frame);
        yield return null;

        pieceSprite?.Object.Parent?.Find("particle")?.SetActive(true);
        pieceBorder?.SetActive(true);
        Find("CollectableEventJigsawPuzzle/edge")?.SetActive(true);
        Find("ui/effect")?.SetActive(true);
        countLabel?.Text = CollectBlockEventAnimation.CountText(newCount);
        yield return Wait.Seconds(1.5f);
        yield return Close();
    }
}

public sealed class CollectBlockSpecialResultAnimation : CollectResultAnimation
{
    private const float Rise = 200;

    private SceneObject? pieceParent;
    private EventSpecialRewardInfo? rewardInfo;
    private PuzzleEventResult? puzzleEventResult;
    private int rewardAmount;

    public static CollectBlockSpecialResultAnimation? Create(
        SceneObject? parent, List<int>? puzzles, int piece, PuzzleEventResult puzzleEventResult, EventReward? reward)
    {
        var animation = Build<CollectBlockSpecialResultAnimation>(parent);
        animation?.Initialize(piece, puzzleEventResult, reward);
        return animation;
    }

    public void Initialize(int piece, PuzzleEventResult result, EventReward? reward)
    {
        puzzleEventResult = result;
        rewardAmount = CollectionRules.RewardAmount(reward);
        rewardInfo = CollectAnimation.AddGauge<EventSpecialRewardInfo>(Find("Reward"));
        rewardInfo?.Init(result);
        pieceParent = Find("Reward/ProgressBar/piece/1");
        Block_Collectable.GetBlockInstance(pieceParent, PuzzleType.SPECIAL_DAY, piece, SortingLayers.PopupTop, 200);
        // A token only adds to a counter, so this style has no duplicate and Play never takes the
        // falling path.
        newPiece = true;
    }

    protected override IEnumerator Play()
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.instance.PlaySound("se_event_clear_special");
        yield return Wait.Seconds(0.7f);

        var holder = pieceParent?.Parent;
        // Holder and icon are both children of the progress bar, so the icon's local position is
        // valid for the holder as it stands.
        if (holder != null && Find("Reward/ProgressBar/Icon") is { } icon)
            SpringPosition.Begin(holder, icon.LocalPosition, SpringStrength);
        yield return Wait.Seconds(0.6f);

        var preview = Find("Reward/ProgressBar/Bar2");
        preview?.SetActive(true);
        Find("Reward/ProgressBar/effect")?.SetActive(true);
        holder?.SetActive(false);
        yield return Wait.Seconds(0.5f);

        if (preview?.FindComponent<Sprite>() is { Width: >= CollectionRules.PreviewCap } bar)
            rewardInfo!.SetProgressBarWitdh((int)bar.Width - CollectionRules.PreviewCap);
        preview?.FindComponent<AlphaTween>()?.PlayReverse();
        // gainVal is the count before this stage, hence the one added; the cap keeps a full gauge
        // at its total, so both 4 and 5 of 5 read 5/5.
        if (puzzleEventResult != null && rewardInfo is { Total: > 0 } gauge && Find<Label>("Reward/ProgressBar/Text") is { } count)
            count.Text = $"{Math.Min(puzzleEventResult.gainVal + 1, gauge.Total)}/{gauge.Total}";

        if (rewardAmount > 0 && rewardInfo?.LastGoods is { } goods && PimbelUtils.IsBoxGoods(goods.goodsType))
        {
            StartRoutine(JumpIcon(rewardInfo.LastIcon, 0, Rise));
            yield return Wait.Seconds(1.5f);
        }
        else
        {
            yield return Wait.Seconds(1);
        }

        yield return Close();
    }
}
