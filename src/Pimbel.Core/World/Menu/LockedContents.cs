/*
 * Covers a mode's icon or a mission row with a padlock overlay, and removes it once the lock
 * opens. Lock builds the overlay beside the icon and hands both to Initialize. For a mode the icon
 * itself moves inside the overlay, so PlayUnlock has to run HandBack before Close destroys the
 * overlay around it. Types.Anything stands for a mission row, whose icon stays where it is.
 */
namespace Pimbel;

/// <summary>The padlock over a mode that opens at a later stage, or over a mission row. It holds the icon until it is unlocked.</summary>
public sealed partial class LockedContents : Component
{
    private const string Holder = "c";
    private const string NewMark = "NewOpenUi";
    private const float BalloonSeconds = 2;
    private const float PauseSeconds = 1;
    private const float ShackleSeconds = 0.4f;

    // The dock's balloon keeps this far from the screen's edges, in interface units.
    private const float HalfScreen = 360;
    private const float BalloonHalfWidth = 150;
    private const float EdgeRoom = 8;
    private const float InterfaceUnitsPerWorldUnit = 640;

    private Types contentType;
    private SceneObject? iconObject;
    private bool inDock;

    private bool IsMode => contentType != Types.Anything;

    private SceneObject? Balloon => Find(inDock ? "balloonAbove" : "balloon");

    /// <summary>Null when the icon is open to the player, or is locked already.</summary>
    public static LockedContents? Lock(Types type, SceneObject? icon)
    {
        if (icon == null)
            return null;

        var shared = SharedData.instance;
        bool isMode = type != Types.Anything;
        int level = MoppleGameController.instance.GetContentsLevel(type);
        bool opensNow = isMode && level == shared.LastStageNoFirstCleared;
        // A negative level means no lock. With level 20 and maxClearedStage 20 the icon is left
        // open, unless LastStageNoFirstCleared is 20 too: then the overlay is built just so that
        // its opening can play. With no user the comparison is false, so the lock goes on.
        if (isMode && (icon.Parent?.Name == Holder || level < 0 || (PimbelUtils.User?.maxClearedStage >= level && !opensNow)))
            return null;

        var (bundle, template) = isMode ? (ASSET_BUNDLES._2_6_B, "ContentsLocker") : (ASSET_BUNDLES._2_8, "MissionLocker");
        var overlay = AssetBundleManager.instance.Instantiate<LockedContents>(bundle, icon.Parent, template);
        // Has to precede Unlock, whose routine reads the type and icon set here.
        overlay?.Initialize(type, icon);
        if (overlay != null && opensNow)
        {
            shared.FirstClearUnlockShown();
            overlay.Unlock();
        }

        return overlay;
    }

    public static void SetIconGray(SceneObject icon, bool gray) => icon.FindAllInChildren<Sprite>().ForEach(sprite => sprite.Grey = gray);

    public void Unlock() => StartRoutine(PlayUnlock());

    public void Close() => Object.Destroy();

    public void OnPressButton()
    {
        if (!IsMode)
            return;

        MoppleGameController.instance.ShakeSceneObject(Find("lock"));
        StopRoutine(nameof(PlayBalloon));
        StartRoutine(PlayBalloon());
        SoundManager.instance.PlaySound("se_lock_click");
    }

    /// <summary>
    /// Matches "NewIcon" or "eventMark" by prefix, but a lone "n" only as the whole name, so "next"
    /// is no badge.
    /// </summary>
    private static bool IsBadge(string name) =>
        name.StartsWith("new", StringComparison.OrdinalIgnoreCase)
        || name.StartsWith("event", StringComparison.OrdinalIgnoreCase)
        || name.Equals("n", StringComparison.OrdinalIgnoreCase);

    private void Initialize(Types type, SceneObject icon)
    {
        (contentType, iconObject) = (type, icon);
        Object.SetPositionSame(icon);
        if (IsMode)
        {
            // The overlay takes over the icon's cell in its grid.
            Object.SiblingIndex = icon.SiblingIndex;
            // The sibling index is read before this move, which takes the icon out of its grid.
            // From here on its parent is the holder, by which Lock knows an icon that is locked
            // already.
            icon.SetParent(Get($"lock/{Holder}"), keepWorldPlace: true);
            SetIconGray(icon, true);
            Babo(false);
            // Still finds the dock, since the overlay stands under the icon's former parent.
            // Balloon chooses by this flag, so it is set before the text is written.
            inDock = icon.FindInParents<MenuDock>() != null;
            Get<Label>($"{Balloon!.Name}/text").Text = Localization.Format("ContentsLock", MoppleGameController.instance.GetContentsLevel(type));
        }
        else
        {
            Find<Panel>("lock/top")?.DestroyNow();
            Find("balloon")?.SetActive(false);
        }

        SetActive(true);
    }

    /// <summary>Switches the icon's badges. Their alpha does it, so that whether each is due stays the menu's business.</summary>
    private void Babo(bool on)
    {
        foreach (var sprite in iconObject?.FindAllInChildren<Sprite>() ?? [])
        {
            if (IsBadge(sprite.Object.Name))
                sprite.Alpha = on ? 1 : 0;
        }
    }

    /// <summary>A button at the dock's end has its balloon slid inwards, its tail still under the button.</summary>
    private void KeepBalloonOnScreen()
    {
        var balloon = Get("balloonAbove");
        var x = Object.Position.X * InterfaceUnitsPerWorldUnit;
        var reach = HalfScreen - BalloonHalfWidth - EdgeRoom;
        // The reach is 360 - 150 - 8 = 202. A button at 300 gives 202 - 300 = -98, so the balloon
        // moves 98 left and its tail 98 right; one at 100 gives 0.
        var shift = Math.Clamp(x, -reach, reach) - x;
        balloon.LocalX = shift;
        balloon.Get("Tail").LocalX = -shift;
    }

    private IEnumerator PlayBalloon()
    {
        if (Balloon is not { } balloon)
            yield break;

        if (inDock)
            KeepBalloonOnScreen();

        var tweens = balloon.FindComponents<Tween>();
        balloon.SetActive(true);
        tweens.ForEach(tween => tween.PlayForward());
        yield return Wait.Seconds(BalloonSeconds);
        tweens.ForEach(tween => tween.PlayReverse());
        // The balloon stays active meanwhile, leaving the reversed tweens time to play.
        yield return Wait.Seconds(PauseSeconds);
        balloon.SetActive(false);
    }

    private IEnumerator PlayUnlock()
    {
        while (WorldInitializer.instance != null && !WorldInitializer.instance.Initialized)
            yield return null;

        // Only a mode's opening holds touch, from here until its icon is back in the grid.
        var unlocking = IsMode ? TouchGate.Hold("a mode's lock opening") : null;
        yield return Wait.Seconds(PauseSeconds);
        SoundManager.instance.PlaySound("se_unlock_1");
        Get("lock/top/unlock").SetActive(true);
        yield return Wait.Seconds(ShackleSeconds);
        Get("lock/top/d").SetActive(false);
        yield return Wait.Seconds(PauseSeconds);

        if (IsMode && iconObject != null)
            HandBack(iconObject);
        unlocking?.End();
        Close();
    }

    private void HandBack(SceneObject icon)
    {
        SetIconGray(icon, false);
        icon.SetParent(Object.Parent, keepWorldPlace: true);
        // The icon takes the overlay's own place and index, so the grid keeps its order once the
        // overlay is gone.
        icon.SetPositionSame(Object).SiblingIndex = Object.SiblingIndex;
        Babo(true);
        if (contentType != Types.EXPLORE)
            AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, NewMark, icon)?.SetActive(true);
    }
}
