/*
 * Plays the cuts in list order and reports the end through OnMovieComplete. PlayMovie activates
 * the object, and enabling it starts PerformPlayMovie. The cuts' animations call back through
 * IntroCutScene for sounds, music and completion. The story ends either with the last cut's
 * completion or with a press on skip, and canSkip and isPlaying keep one ending from following the
 * other.
 */
namespace Pimbel;

/// <summary>Tells the opening story as a run of animated cuts. Only a player who has been here before may skip it.</summary>
public sealed class IntroMoviePlayer : Component
{
    private const float CutNearlyOver = 0.95f;
    private const float PageSeconds = 1;
    private const float EndingSeconds = 2;
    private const float SkipSeconds = 1;
    private const float MusicStartVolume = 0.1f;
    private const float MusicVolume = 0.5f;
    private const float FadeSeconds = 1;

    /// <summary>The cuts up to this one share a page, and leave it together.</summary>
    private const int LastCutOfPage = 3;

    public List<SceneObject> cuts = [];
    public List<AudioClip> soundEffects = [];
    public Label? skipText;
    public Panel introTextPanel = null!;
    public Sprite localize_Sprite1 = null!;
    public SceneObject bgm = null!;

    /// <summary>Told whether the story was skipped.</summary>
    public Action<bool>? OnMovieComplete;

    private bool isPlaying;
    private bool canSkip;
    private Routine? fade;

    private AudioSource? audioSource => bgm.FindComponent<AudioSource>();

    public void PlayMovie()
    {
        // Set before the object is activated, because OnCreated hides the player again unless it
        // is already playing.
        isPlaying = true;
        canSkip = skipText != null && Prefs.HasKey(Constant.REVISIT_USER);
        skipText?.SetActive(canSkip);
        introTextPanel.SetActive(false);
        SetActive(true);
        bgm.SetActive(true);
    }

    public void OnPressMovie()
    {
        if (!canSkip)
            return;

        // Whoever waits for the story must hear of its end only once.
        canSkip = false;
        StopRoutine(nameof(PerformPlayMovie));
        // A completion event that still arrives from the last cut is ignored from here on.
        isPlaying = false;
        OnMovieComplete?.Invoke(true);
        StartRoutine(HideGameObject());
    }

    public void EnableCuts(bool enabled) => cuts.SetActive(enabled);

    public void ChangeSceneStateDone(int cutNo)
    {
        // A cut without an IntroCutScene yields null, and a comparison with null is false, so it
        // is left alone.
        foreach (var cut in cuts.Where(cut => cut.FindComponent<IntroCutScene>()?.cutNo <= cutNo))
            cut.FindComponent<Animator>()?.Play("done");
    }

    public void OnIntroCutSceneComplete(int cutNo)
    {
        // Cuts are numbered from 1, so only the last one's number equals the count.
        if (cutNo != cuts.Count || !isPlaying)
            return;

        // Closes the skip before the ending, during which the object stays active and could still
        // be pressed.
        canSkip = false;
        StopBackgroundMusic();
        StartRoutine(ShowLastText());
    }

    public void OnPlayAnimationSound(int index)
    {
        if (soundEffects.ElementAtOrDefault(index) is { } clip)
            SoundManager.instance.PlayAudioClip(clip);
    }

    public void PlayBackgroundMusic()
    {
        if (!SoundManager.instance.BgmOn || audioSource is not { } music)
            return;

        BeginFade(music, MusicStartVolume, MusicVolume);
        music.Play();
    }

    public void StopBackgroundMusic()
    {
        if (audioSource is { IsPlaying: true } music)
            BeginFade(music, music.Volume, 0);
    }

    protected override void OnCreated()
    {
        localize_Sprite1.SpriteName = "sc01_text_ko";
        localize_Sprite1.UseNaturalSize();
        if (isPlaying)
            return;

        EnableCuts(false);
        introTextPanel.SetActive(false);
        skipText?.SetActive(false);
        SetActive(false);
    }

    protected override void OnEnabled() => StartRoutine(PerformPlayMovie());

    private static IEnumerator Fade(AudioSource music, float fadingFrom, float fadingTo)
    {
        // Halfway through a fade from 0.1 to 0.5 the volume is 0.3. The loop stops short of the
        // exact target, so the target is set after it, and a fade to 0 also stops the music.
        for (var fadingTime = 0f; fadingTime < FadeSeconds; fadingTime += GameTime.Delta)
        {
            music.Volume = Maths.Lerp(fadingFrom, fadingTo, fadingTime / FadeSeconds);
            yield return null;
        }

        music.Volume = fadingTo;
        if (fadingTo == 0)
            music.Stop();
    }

    private void BeginFade(AudioSource music, float from, float to)
    {
        // Two fades at once would both write the volume, so the earlier one ends first.
        StopRoutine(fade);
        fade = StartRoutine(Fade(music, from, to));
    }

    private IEnumerator PerformPlayMovie()
    {
        EnableCuts(false);
        foreach (var cut in cuts)
        {
            // A cut without an Animator ends the whole run, whereas one without an IntroCutScene
            // is only passed over.
            if (cut.FindComponent<Animator>() is not { } animator)
                yield break;
            if (cut.FindComponent<IntroCutScene>() is not { } scene)
                continue;

            cut.SetActive(true);
            // The next cut starts at 95% of this one's animation and does not wait for its
            // completion event.
            yield return Wait.Until(() => animator.NormalizedTime > CutNearlyOver);
            if (scene.cutNo == LastCutOfPage)
            {
                yield return Wait.Seconds(PageSeconds);
                ChangeSceneStateDone(LastCutOfPage);
            }
        }
    }

    private IEnumerator ShowLastText()
    {
        // The listener is told at once, and the last picture stays up for two more seconds.
        OnMovieComplete?.Invoke(false);
        yield return Wait.Seconds(EndingSeconds);
        SetActive(false);
    }

    private IEnumerator HideGameObject()
    {
        // After a skip the picture stays for one second, and the music object is then switched off
        // without a fade.
        yield return Wait.Seconds(SkipSeconds);
        bgm.SetActive(false);
        SetActive(false);
    }
}
