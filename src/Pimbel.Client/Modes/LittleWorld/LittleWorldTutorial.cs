/*
 * Runs the park guide as a chain of numbered steps. Creation gathers the pages and, in the little
 * world's scene, calls StartTutorial, which raises the step number, clears the pages and starts
 * that step's routine. A step shows its page and then ends, so the guide waits until StartTutorial
 * is called again. Step 4 makes that call itself when the welcome layer closes, and step 12 shows
 * no page but ends the guide with the boarding pass notice.
 */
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

    public float descWaitTime = 0.3f;
    public List<SceneObject> tutorialSceneObjs = [];
    /// <summary>
    /// The step last started; 0 means that none has been, so the first StartTutorial plays step 1.
    /// </summary>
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
        // Only the guide that holds the mark clears it, so the late end of an old guide leaves a
        // newer one marked as running.
        if (ReferenceEquals(running, this))
            running = null;
    }

    /// <summary>
    /// Moves on by one step and never restarts: with tutorialNum at 4 it plays step 5. Past 12 the
    /// pages are hidden and nothing more plays.
    /// </summary>
    public void StartTutorial()
    {
        tutorialNum += 1;
        ActiveFalseTutorialObj();
        // A step may still be waiting to show its page or character, which would otherwise appear
        // over the next step.
        StopAllRoutines();
        StartRoutine(Play(tutorialNum));
    }

    /// <summary>
    /// Pages are found by position, so the order of the children is the order of the steps. The
    /// pass picture is left out, as it would shift the numbers and be hidden with the pages.
    /// </summary>
    public void SetTutorialObjs() => tutorialSceneObjs = [.. Object.Children.Where(child => child.Name != PassesName)];

    public void ActiveFalseTutorialObj() => tutorialSceneObjs.ForEach(page => page.SetActive(false));

    public void ActiveTrueTutorialObj(int n)
    {
        // Steps count from 1 and the list from 0; a number outside the list shows nothing.
        if (n >= 1 && n <= tutorialSceneObjs.Count)
            tutorialSceneObjs[n - 1].SetActive(true);
    }

    public void SetBoardingPassSortingLayer(string name)
    {
        Get<Visual>(PassesName).SortingLayer = name;
        Get<Visual>("BoardingPassImage/Amount").SortingLayer = name;
    }

    // The step routine named "Play{0}" with the step's number.
    private IEnumerator Play(int step) => step switch
    {
        1 => Play1(),
        2 => Play2(),
        3 => Play3(),
        4 => Play4(),
        5 => Play5(),
        6 => Play6(),
        7 => Play7(),
        8 => Play8(),
        9 => Play9(),
        10 => Play10(),
        11 => Play11(),
        12 => Play12(),
        _ => Enumerable.Empty<object>().GetEnumerator(),
    };

    private IEnumerator Play1() => ShowPage(1, descWaitTime);

    private IEnumerator Play2() => ShowPage(2, descWaitTime);

    private IEnumerator Play3() => ShowPage(3, descWaitTime);

    private IEnumerator Play5() => ShowPage(5, descWaitTime);

    private IEnumerator Play6() => WithCharacter(6, "6/Tolmo");

    private IEnumerator Play7() => ShowPage(7, descWaitTime);

    private IEnumerator Play8()
    {
        yield return WithCharacter(8, "8/Tolmo", Get<Visual>("8/Background"));
    }

    private IEnumerator Play9() => ShowPage(9, descWaitTime);

    private IEnumerator Play10() => ShowPage(10, ShortWaitSeconds);

    private IEnumerator Play11() => ShowPage(11, ShortWaitSeconds);

    private IEnumerator ShowPage(int step, float wait)
    {
        yield return Wait.Seconds(wait);
        ActiveTrueTutorialObj(step);
    }

    private IEnumerator Play4()
    {
        yield return ShowPage(4, descWaitTime);

        // A layer that is still opening shows or gives up first: the stack opens nothing over it.
        yield return Wait.While(() => SceneManager.instance.onPlayAnim);
        SetBoardingPassSortingLayer(SortingLayers.Selected);
        if (SceneManager.instance.ShowLayer(ModesLayerName.LITTLEWORLD_WELCOME_LAYER) is not { } welcome)
            yield break;

        // The guide goes on from page 4 only through this handler, which puts the passes back on
        // their layer before step 5 starts.
        welcome.OnClose += () =>
        {
            SetBoardingPassSortingLayer(SortingLayers.PopupTop);
            StartTutorial();
        };
    }

    /// <summary>
    /// The page comes after descWaitTime and the character two seconds later, at about 2.3 seconds
    /// with the default wait. A background, if given, is raised just before the character appears.
    /// </summary>
    private IEnumerator WithCharacter(int step, string character, Visual? background = null)
    {
        yield return ShowPage(step, descWaitTime);
        yield return Wait.Seconds(CharacterDelaySeconds);
        background?.Depth = RaisedBackgroundDepth;
        Get(character).SetActive(true);
    }

    private IEnumerator Play12()
    {
        yield return null;
        SceneManager.instance.ClearLayers(() =>
        {
            // The pass picture stays up behind the notice and goes when the notice closes.
            if (SceneManager.instance.ShowLayer(ModesLayerName.LITTLEWORLD_GET_BOARDINGPASS) is { } notice)
                notice.OnClose += () => Find(PassesName)?.SetActive(false);
        });
    }
}
