using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The splash: it shows the brand, asks for the notification permission and moves on to the intro.</summary>
public sealed class CI : Component
{
    public const string ANDROID_PERMISSION_POST_NOTIFICATIONS = Permissions.PostNotifications;

    private const float BrandSeconds = 1.5f;
    private const int FramesForPrompt = 7;
    private const int PopupDepth = 9999;

    private readonly List<string> permissionList = [];

    /// <summary>A state shows the child of its name, if there is one.</summary>
    public enum SplashState
    {
        VELMAR_MOVIE = 0,
        VELMAR_MOPPLE = 1,
        ORSOLO_VELMAR_GAMES = 2,
        MOPPLE_MOVIE = 3,
    }

    public SplashState splashState { get; private set; } = SplashState.VELMAR_MOPPLE;

    public void ChangeState(SplashState state)
    {
        // The brand stays up behind the movie.
        if (state != SplashState.MOPPLE_MOVIE)
            Find(splashState.ToString())?.SetActive(false);

        splashState = state;
        Find(state.ToString())?.SetActive(true);
        if (state == SplashState.MOPPLE_MOVIE)
            StartRoutine(ShowMoppleMovie());
    }

    public IEnumerator WaitForMovie()
    {
        yield return Wait.EndOfFrame;
        ChangeState(SplashState.MOPPLE_MOVIE);
    }

    /// <summary>Tells the player that the game cannot run without a permission, and quits.</summary>
    public void ShowPermissionPopup(string key)
    {
        var popup = Get<PopupLayer>(Constant.LayerName.POPUP_LAYER);
        var message = Localization.Get("필요한 접근 권한 요청이 거부되어\n앱이 종료되었습니다.");
        popup.Initialize([message, PopupLayer.PopupType.GENERAL, (Action)Device.Quit]);
        popup.GetComponent<Panel>().Depth = PopupDepth;
    }

    protected override void OnStarted() => StartRoutine(Open());

    private static IEnumerator ShowMoppleMovie()
    {
        var movie = MovieManager.ConvertMovieTypeIfMuted(MovieType.INTRO);
        Constant.introMovieExist = MovieManager.ExistMovie(movie);
        yield return Wait.EndOfFrame;

        if (Constant.introMovieExist && MovieManager.MovieVersion(movie).Length > 0)
        {
            MovieManager.PlayMovie(movie, Color.White, MovieControlMode.CancelOnInput);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }

        Scenes.Load(Constant.SCENE_NAME_INTRO);
    }

    private IEnumerator Open()
    {
        yield return Wait.Seconds(BrandSeconds);

        permissionList.Clear();
        permissionList.Add(ANDROID_PERMISSION_POST_NOTIFICATIONS);
        foreach (var permission in permissionList)
        {
            // The game runs whatever the answer. It waits until the prompt is up, and then, as the phone pauses an app behind its own
            // prompt, until the prompt is gone: one left standing would come back over the lobby once the intro's movie had hidden it.
            var isGranted = Permissions.IsGranted(permission);
            if (!isGranted)
                Permissions.Request(permission);
            yield return Wait.Frames(isGranted ? 1 : FramesForPrompt);
            yield return Wait.While(() => Permissions.IsAsking);
        }

        Scenes.Load(Constant.SCENE_NAME_INTRO);
    }
}
