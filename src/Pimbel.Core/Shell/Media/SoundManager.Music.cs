/*
 * Plays the requested track by fading it in on an idle source while the current source fades out,
 * then swaps the two fields. PlayBGM is the way in for new tracks, for resuming and for going
 * back. It records the requested name even when no clip starts, which is what lets ResumeBGM pick
 * the track up later.
 */
namespace Pimbel;

// Music: one track at a time, cross-faded between two sources.
public sealed partial class SoundManager
{
    private const float bgmTransitionTime = 1;
    private const float bgmMaxVolume = 0.8f;
    private const int HistoryLimit = 6;
    private const int HistoryDroppedAtOnce = 3;

    private readonly List<string> bgmHistory = [];
    private AudioSource bgmAudioSource = null!;
    private AudioSource bgmTransitionTarget = null!;
    private Routine? crossFade;

    /// <summary>
    /// The two sources trade places after each full fade, so read this afresh instead of keeping
    /// the result.
    /// </summary>
    public AudioSource BgmAudioSource => bgmAudioSource;

    /// <summary>The track last asked for, even while music is off: switching it on plays what the current screen wants.</summary>
    public string currentBgmClipName { get; private set; } = "";

    public void PlayBGM(string filename, bool saveHistory = true)
    {
        var isCurrent = filename == currentBgmClipName;
        // A settled track is left alone, but one still fading falls through and starts its fade
        // again.
        if (isCurrent && bgmAudioSource.IsPlaying && !bgmTransitionTarget.IsPlaying)
            return;

        if (BgmOn && GetClipByName(filename) is { } clip)
        {
            // Two fades running together would both move the volumes and both swap the sources.
            StopRoutine(crossFade);
            crossFade = StartRoutine(BgmTransition(clip));
        }

        if (isCurrent)
            return;

        // The name being left is saved before it is overwritten. Going back skips this, or two
        // steps back would only alternate between two tracks.
        if (saveHistory)
            SaveBgmHistory(currentBgmClipName);
        currentBgmClipName = filename;
    }

    /// <summary>Goes back to the track that played before this one.</summary>
    public void PlayBgmBefore() => PlayBGM(PopBgmHistory(), saveHistory: false);

    public void StopBGM()
    {
        bgmAudioSource.Stop();
        bgmTransitionTarget.Stop();
    }

    public void PauseBGM()
    {
        bgmTransitionTarget.Stop();
        bgmAudioSource.Pause();
    }

    /// <summary>
    /// The paused source is not continued: the clip starts again on the other source and fades in
    /// from silence.
    /// </summary>
    public void ResumeBGM() => PlayBGM(currentBgmClipName);

    private IEnumerator BgmTransition(AudioClip clip)
    {
        bgmTransitionTarget.Stop();
        bgmTransitionTarget.Clip = clip;
        bgmTransitionTarget.Volume = 0;
        bgmTransitionTarget.Play();

        for (var remaining = bgmTransitionTime; remaining > 0; remaining -= GameTime.Delta)
        {
            // A frame of 0.25 s gives 0.25 / 1 * 0.8 = 0.2, so the new track climbs from 0 to 0.8
            // in four such frames.
            var step = GameTime.Delta / bgmTransitionTime * bgmMaxVolume;
            bgmAudioSource.Volume = Math.Max(0, bgmAudioSource.Volume - step);
            bgmTransitionTarget.Volume = Math.Min(bgmMaxVolume, bgmTransitionTarget.Volume + step);
            yield return null;
        }

        bgmAudioSource.Stop();
        bgmAudioSource.Clip = null;
        (bgmAudioSource, bgmTransitionTarget) = (bgmTransitionTarget, bgmAudioSource);
    }

    private void SaveBgmHistory(string name)
    {
        // With six names held, the oldest three go and the new one becomes the fourth.
        if (bgmHistory.Count >= HistoryLimit)
            bgmHistory.RemoveRange(0, HistoryDroppedAtOnce);
        bgmHistory.Add(name);
    }

    private string PopBgmHistory()
    {
        if (bgmHistory is not [.., var latest])
            return "";

        bgmHistory.RemoveAt(bgmHistory.Count - 1);
        return latest;
    }
}
