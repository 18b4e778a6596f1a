/*
 * Puts out a cloud of smoke each time the object is activated, cloned from a hidden template that
 * OnCreated finds. While it lives it listens to the stage's status, to pause and resume the smoke
 * with play and to destroy itself when the game ends.
 */
using static Pimbel.BoardController;

namespace Pimbel;

/// <summary>The smoke of a mine, which hides the board for a while. It stands still whenever play does.</summary>
public sealed class MineBombCloud : Component
{
    private const float Seconds = 5;

    private SceneObject particleTemplate = null!;
    private BoardController? stage;

    public void OnActivedSceneObject(bool active)
    {
        if (!active)
            return;

        var smoke = particleTemplate.Clone(Object);
        var lifetime = smoke.EnsureComponent<SelfDestroyObject>();
        lifetime.OnlyPlaying = true;
        smoke.SetActive(true);
        lifetime.ResetTimer(Seconds);
        SoundManager.instance.PlaySound("bomb_cloud");
    }

    protected override void OnCreated()
    {
        particleTemplate = Get("p");
        particleTemplate.SetActive(false);
        // Without a board controller the cloud still works, but hears of no status change.
        stage = BoardController.IsInstanceExists ? BoardController.instance : null;
        stage?.OnBoardStatusChanged += OnBoardStatusChanged;
    }

    /// <summary>
    /// Otherwise the stage would keep calling a cloud that is gone.
    /// </summary>
    protected override void OnDestroyed() => stage?.OnBoardStatusChanged -= OnBoardStatusChanged;

    private void OnBoardStatusChanged(BoardStatus prev, BoardStatus newStatus)
    {
        if (newStatus is BoardStatus.GameOver or BoardStatus.GameClear)
        {
            Object.Destroy();
            return;
        }

        // Leaving out inactive children passes over the template, which must stay hidden.
        foreach (var smoke in Object.FindAllInChildren<Particles>(includeInactive: false))
        {
            // Playing to another status pauses the smoke, and the return to Playing resumes it; a
            // change between two other statuses leaves it alone.
            if (newStatus == BoardStatus.Playing && smoke.IsPaused)
                smoke.Play();
            else if (prev == BoardStatus.Playing)
                smoke.Pause();
        }
    }
}
