/*
 * Runs a movie on top of the game through the GameLoop.Hold callback. Play builds an object with a
 * player on it and hands Step to the loop; Step moves time on through the shots, and Draw shows
 * the current shot's figure with a fade at each cut. The static current marks the one movie that
 * is running. A skip, an error and the end of the last shot all lead to Stop, which gives back the
 * loop and the paused sounds before it calls ended.
 */
using System.Xml;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>
/// Shows a <see cref="Movie"/> over the whole screen. The game is held from the next frame until the movie ends,
/// so a routine that starts one and yields goes on afterwards.
/// </summary>
public sealed class MoviePlayer : Overlay
{
    private const float FadeSeconds = 0.25f;

    private static readonly Vector2 StageSize = new(720, 1280);
    private static MoviePlayer? current;

    private Movie movie = null!;
    private Figure figure = null!;
    /// <summary>
    /// Null when muted, which silences the event sounds along with the music.
    /// </summary>
    private AudioSource? speaker;
    private List<AudioSource> silenced = [];
    private Action? ended;
    private Color background;
    private bool canSkip;
    private int shotIndex;
    private float time;

    public static bool IsPlaying => current is not null;

    protected override int OverlayDepth => int.MinValue;

    private MovieShot Shot => movie.Shots[shotIndex];

    /// <summary>Plays a file that holds a movie's XML. One that is missing or damaged is logged, and ends at once.</summary>
    public static void PlayFile(string path, Color background, bool canSkip, bool muted = false, Action? ended = null)
    {
        Movie movie;
        try
        {
            using FileStream file = File.OpenRead(path);
            using var reader = XmlReader.Create(file);
            movie = Movie.Read(XElement.Load(reader));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            EngineLog.Error($"The movie {Path.GetFileName(path)} cannot be played. {exception.Message}");
            ended?.Invoke();
            return;
        }

        Play(movie, background, canSkip, muted, ended);
    }

    /// <summary>With <paramref name="canSkip"/>, a tap or the back key ends it early.</summary>
    public static void Play(Movie movie, Color background, bool canSkip, bool muted = false, Action? ended = null)
    {
        // The old movie resumes its silenced sources here, before TakeOverSound looks for what is
        // playing.
        Stop();
        var holder = new SceneObject(nameof(MoviePlayer));
        holder.KeepAcrossScenes();
        MoviePlayer player = holder.AddComponent<MoviePlayer>();
        (player.movie, player.background, player.canSkip, player.ended) = (movie, background, canSkip, ended);
        player.TakeOverSound(muted);
        player.BeginShot(0);
        current = player;
        GameLoop.Hold = player.Step;
    }

    public static void Stop()
    {
        if (current is not { } player)
            return;

        // Cleared first, with ended called last: the callback may start another movie, whose own
        // Stop then finds nothing to end and whose hold is not wiped.
        current = null;
        GameLoop.Hold = null;
        player.Object.DestroyNow();
        player.silenced.ForEach(source => source.Resume());
        player.ended?.Invoke();
    }

    protected override void Draw(DrawContext context)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // On a screen of 1080 by 2400 the scale is the smaller of 1.5 and 1.875, which leaves bars
        // of 240 above and below.
        float scale = MathF.Min(Screen.Width / StageSize.X, Screen.Height / StageSize.Y);
        Rect stage = Rect.Around(screen.Center, StageSize * scale);
        context.FillRect(screen, background);
        context.FillRect(stage, Shot.Background);

        context.Canvas.Save();
        context.Canvas.ClipRect(DrawContext.ToCanvas(stage));
        context.MoveTo(Object);
        figure.Draw(context, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen.Center), Vector4.One, Color.Clear);
        context.Canvas.Restore();

        // The cover is full at a cut, 0.8 at 0.05 seconds from it, and gone from 0.25 on.
        float toNearestCut = MathF.Min(time, Shot.Animation.Duration - time);
        context.FillRect(screen, background with { A = 1 - Maths.Clamp01(toNearestCut / FadeSeconds) });
    }

    private void TakeOverSound(bool muted)
    {
        // Searched before the movie's own speaker exists, so that it is not among those paused.
        silenced = SceneObject.FindAllOfType<AudioSource>().FindAll(source => source.IsPlaying);
        silenced.ForEach(source => source.Pause());
        if (muted)
            return;

        speaker = Object.AddComponent<AudioSource>();
        // Without music the speaker is still needed, for the sounds of events.
        speaker.Clip = movie.Music == null ? null : Assets.Get<AudioClip>(movie.Music);
        speaker.Loop = true;
        speaker.Play();
    }

    private void BeginShot(int index)
    {
        shotIndex = index;
        time = 0;
        figure = new Figure(Shot.Stage);
        figure.Add(Shot.Animation, 0);
    }

    private void Step(float seconds)
    {
        // Whatever goes wrong in a movie, the game must come back.
        try
        {
            if (!Advance(seconds))
                Stop();
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
            Stop();
        }
    }

    /// <summary>False when the movie is over.</summary>
    private bool Advance(float seconds)
    {
        if (canSkip && (Input.MousePressed || Input.WasPressed(Key.Escape)))
            return false;

        // The window leaves out its start, so an event on the border of two steps falls to the
        // first of them; -1 lets the opening step catch an event at 0.
        float from = time > 0 ? time : -1;
        time += seconds;
        Timeline animation = Shot.Animation;
        foreach (TimelineEvent sound in animation.Events.Where(moment => moment.Time > from && moment.Time <= time))
            speaker?.PlayOneShot(Assets.Get<AudioClip>(sound.Name));

        // Motions add to the pose they find, so those of the last step must go first.
        figure.Rest();
        figure.Add(animation, time);
        figure.Emit(animation, from, time);
        figure.Step(seconds);
        if (time < animation.Duration)
            return true;
        if (shotIndex == movie.Shots.Count - 1)
            return false;

        // The next shot starts at 0; time beyond the end of this one is dropped.
        BeginShot(shotIndex + 1);
        return true;
    }
}
