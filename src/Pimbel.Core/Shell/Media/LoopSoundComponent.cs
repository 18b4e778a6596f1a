namespace Pimbel;

/// <summary>Plays a clip while its object is shown: endlessly, or a number of times.</summary>
public sealed class LoopSoundComponent : Component
{
    public string filename = "";

    /// <summary>How often to play; below 1 means without end.</summary>
    public int loopCycle;

    /// <summary>When above 0, the sound stops after so many seconds.</summary>
    public float playTime;

    private AudioSource? audioSource;

    public void StopLoopSound()
    {
        StopAllRoutines();
        audioSource?.Stop();
    }

    protected override void OnEnabled()
    {
        if (audioSource == null)
        {
            audioSource = Object.AddComponent<AudioSource>();
            audioSource.Loop = loopCycle < 1;
            audioSource.Clip = SoundManager.instance.GetClipByName(filename);
        }

        if (audioSource.Clip is not { } clip)
            return;

        StartRoutine(Play(audioSource, clip.Length));
        if (playTime > 0)
            StartRoutine(StopInTime());
    }

    private IEnumerator Play(AudioSource source, float length)
    {
        for (var played = 0; played < Math.Max(1, loopCycle); played++)
        {
            source.Play();
            yield return Wait.Seconds(length);
        }
    }

    private IEnumerator StopInTime()
    {
        yield return Wait.Seconds(playTime);
        StopLoopSound();
    }
}
