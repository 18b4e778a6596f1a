namespace Pimbel;

/// <summary>One cut of the story. It passes its animation's events up to the player.</summary>
public sealed class IntroCutScene : Component
{
    /// <summary>Counted from 1, in playing order.</summary>
    public int cutNo;

    public void OnAnimationComplete() => Object.SendUpwards(nameof(IntroMoviePlayer.OnIntroCutSceneComplete), cutNo);

    public void OnPlaySound(int index) => Object.SendUpwards(nameof(IntroMoviePlayer.OnPlayAnimationSound), index);

    public void OnPlayBGM() => Object.SendUpwards(nameof(IntroMoviePlayer.PlayBackgroundMusic));
}
