namespace Pimbel.LittleWorldEvent;

/// <summary>
/// A first rider's guide to the park: eleven pages over the scene, the choice of a little character after the fourth, and
/// the starting boarding passes at the end. Each page's own button turns it.
/// </summary>
public sealed class LittleWorldTutorial : Component
{
    private const string PassesName = "BoardingPassImage";
    private const float ShortWaitSeconds = 0.1f;
    private const float CharacterDelaySeconds = 2;
    private const int RaisedBackgroundDepth = 100;
    private const int WelcomeStep = 4;

    public float descWaitTime = 0.3f;
    public List<SceneObject> tutorialSceneObjs = [];
    public int tutorialNum;

    private static LittleWorldTutorial? running;

    /// <summary>A guide is on the screen now.</summary>
    public static bool Running => running != null;

    protected override void OnCreated()
    {
        running = this;
        SetTutorialObjs();
        if (Scenes.Current == Constant.SCENE_NAME_LITTLE_WORLD)
            StartTutorial();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(running, this))
            running = null;
    }

    public void StartTutorial()
    {
        tutorialNum += 1;
        ActiveFalseTutorialObj();
        StopAllRoutines();
        StartRoutine(Play(tutorialNum));
    }

    public void SetTutorialObjs() => tutorialSceneObjs = [.. Object.Children.Where(child => child.Name != PassesName)];

    public void ActiveFalseTutorialObj() => tutorialSceneObjs.ForEach(page => page.SetActive(false));

    public void ActiveTrueTutorialObj(int n)
    {
        if (n >= 1 && n <= tutorialSceneObjs.Count)
            tutorialSceneObjs[n - 1].SetActive(true);
    }

    public void SetBoardingPassSortingLayer(string name)
    {
        Get<Visual>(PassesName).SortingLayer = name;
        Get<Visual>($"{PassesName}/Amount").SortingLayer = name;
    }

    private IEnumerator Play(int step) => step switch
    {
        WelcomeStep => Play4(),
        6 => WithCharacter(6, raiseBackground: false),
        8 => WithCharacter(8, raiseBackground: true),
        10 or 11 => ShowPage(step, ShortWaitSeconds),
        12 => Play12(),
        _ => ShowPage(step, descWaitTime),
    };

    private IEnumerator ShowPage(int step, float wait)
    {
        yield return Wait.Seconds(wait);
        ActiveTrueTutorialObj(step);
    }

    private IEnumerator Play4()
    {
        yield return ShowPage(WelcomeStep, descWaitTime);

        // The welcome must open even while another layer's animation is marked as running.
        SceneManager.instance.onPlayAnim = false;
        SetBoardingPassSortingLayer(SortingLayers.Selected);
        if (SceneManager.instance.ShowLayer(Constant.LayerName.LITTLEWORLD_WELCOME_LAYER) is not { } welcome)
            yield break;

        welcome.OnClose += () =>
        {
            SetBoardingPassSortingLayer(SortingLayers.PopupTop);
            StartTutorial();
        };
    }

    private IEnumerator WithCharacter(int step, bool raiseBackground)
    {
        yield return ShowPage(step, descWaitTime);
        yield return Wait.Seconds(CharacterDelaySeconds);
        if (raiseBackground)
            Get<Visual>($"{step}/Background").Depth = RaisedBackgroundDepth;
        Get($"{step}/Tolmo").SetActive(true);
    }

    private IEnumerator Play12()
    {
        yield return null;
        SceneManager.instance.ClearLayers(() =>
        {
            if (SceneManager.instance.ShowLayer(Constant.LayerName.LITTLEWORLD_GET_BOARDINGPASS) is { } notice)
                notice.OnClose += () => Find(PassesName)?.SetActive(false);
        });
    }
}
