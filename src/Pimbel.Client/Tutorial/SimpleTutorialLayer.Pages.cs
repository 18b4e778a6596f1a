/*
 * Moves through the pages of one or more templates that play in a row. The position is the pair
 * objectIndex and currentPage: which template, and which page in it. ShowNextPage and ShowPrevPage
 * hide the page in sight, step until they reach a page that exists, and show it through
 * ShowCurrentPage, which also sets the buttons and raises OnChangePage. When the steps run off
 * either end, the layer closes. CreateTemplateObjects must have filled tutorialObjects before the
 * first turn.
 */
namespace Pimbel;

// Turning the pages. A template's children "1", "2", … come first, then "complete" (in a first showing), then "last".
public sealed partial class SimpleTutorialLayer
{
    /// <summary>
    /// Numbered pages have to stay below 500, and the comparisons here rely on complete coming
    /// directly before last.
    /// </summary>
    public const int CompletePage = 500;
    public const int LastPage = 501;

    public OnChangePageDelegate? OnChangePage;

    private SceneObject buttonNext = null!;
    private SceneObject buttonPrev = null!;
    private SceneObject buttonOk = null!;
    private SceneObject buttonSkip = null!;

    private int objectIndex;
    private bool showButtons = true;

    public delegate void OnChangePageDelegate(int page, SceneObject pageObject);

    /// <summary>0 before the first page.</summary>
    public int currentPage { get; private set; } = 1;

    /// <summary>
    /// Looks only inside the current template; ActiveButtons adds whether another template follows.
    /// </summary>
    public bool HasNextPage => currentPage switch
    {
        < CompletePage => HasPage(currentPage + 1) || HasPage(CompletePage) || HasPage(LastPage),
        CompletePage => HasPage(LastPage),
        _ => false,
    };

    public bool HasPrevPage => currentPage < CompletePage && HasPage(currentPage - 1);

    public override void GetRefObject()
    {
        buttonNext = Get("buttons/bottom/next");
        buttonPrev = Get("buttons/bottom/prev");
        buttonOk = Get("buttons/bottom/ok");
        buttonSkip = Get("buttons/skip");
    }

    /// <summary>
    /// Null once objectIndex is past the last template, which is how the loops below notice the
    /// end.
    /// </summary>
    public SceneObject? GetCurrentObject() => tutorialObjects.ElementAtOrDefault(objectIndex);

    /// <summary>
    /// Page 502, one step after the last page, gives null like any missing page, and so leads on to
    /// the next template.
    /// </summary>
    public SceneObject? GetObject(int page) => page switch
    {
        < 0 or > LastPage => null,
        CompletePage => ChildNamed("complete"),
        LastPage => ChildNamed("last"),
        _ => ChildNamed($"{page}"),
    };

    /// <param name="skip">Passes over the numbered pages that are left.</param>
    public void ShowNextPage(bool skip)
    {
        // The templates are created hidden, so the first call has to switch the first one on.
        GetCurrentObject()?.SetActive(true);
        GetObject(currentPage)?.SetActive(false);
        // Without skip, page 3 leads to 4. If there is no 4, the loop tries 500 (in a replay 501
        // at once), then 501, then page 1 of the next template, until a page exists or the
        // templates run out.
        currentPage = skip && currentPage < CompletePage ? CompletePage : currentPage + 1;
        while (GetCurrentObject() != null && !HasPage(currentPage))
            PassMissingPage();

        if (!ShowCurrentPage())
            Close();
        else if (currentPage == CompletePage)
            SoundManager.instance.PlaySound("se_special_chance");
    }

    public void ShowPrevPage()
    {
        GetObject(currentPage)?.SetActive(false);
        // From page 1 of the second template this tries 501 and 500 of the first, then its highest
        // number. From page 1 of the first template it reaches 0, finds nothing to show and
        // closes.
        while (GetCurrentObject() != null && currentPage > 0)
        {
            StepBack();
            if (ShowCurrentPage())
                return;
        }

        Close();
    }

    public void ActiveButtons()
    {
        // Next and OK exclude each other: OK appears only when neither a page nor a template
        // follows. Skip does not depend on showButtons, so it remains after HideButtons.
        var hasNextTemplate = objectIndex < tutorialObjects.Count - 1;
        var goesOn = HasNextPage || hasNextTemplate;
        buttonNext.SetActive(showButtons && goesOn);
        buttonOk.SetActive(showButtons && !goesOn);
        buttonPrev.SetActive(showButtons && (HasPrevPage || objectIndex > 0));
        buttonSkip.SetActive(hasNextTemplate || currentPage < CompletePage);
        Get<CenterAlign>("buttons/bottom").RecenterOnUpdate = true;
    }

    /// <summary>Leaves only the skip button.</summary>
    public void HideButtons()
    {
        showButtons = false;
        ActiveButtons();
    }

    public void OnClickNext() => ShowNextPage(skip: false);

    public void OnClickPrev() => ShowPrevPage();

    public void OnClickOk() => Close();

    public void OnClickSkip()
    {
        if (isReplay)
            Close();
        else
            ShowNextPage(skip: true);
    }

    private bool HasPage(int page) => GetObject(page) != null;

    private SceneObject? ChildNamed(string name) => GetCurrentObject()?.Children.FirstOrDefault(child => child.Name == name);

    private bool ShowCurrentPage()
    {
        if (GetObject(currentPage) is not { } page)
            return false;

        // The handlers come last, so they find the page active and can still change the buttons
        // that were just set.
        page.SetActive(true);
        ActiveButtons();
        OnChangePage?.Invoke(currentPage, page);
        return true;
    }

    private void PassMissingPage()
    {
        if (currentPage < CompletePage)
            currentPage = isReplay ? LastPage : CompletePage;
        else if (currentPage == CompletePage)
            currentPage = LastPage;
        else
            TurnToTemplate(objectIndex + 1, page: 1);
    }

    private void StepBack()
    {
        currentPage = currentPage switch
        {
            > CompletePage => CompletePage,
            CompletePage => HighestNumberedPage(),
            _ => currentPage - 1,
        };

        // Page numbers start at 1, so 0 means that this template is used up. In the first template
        // it stays 0, which ends the loop in ShowPrevPage.
        if (currentPage < 1 && objectIndex > 0)
            TurnToTemplate(objectIndex - 1, LastPage);
    }

    /// <summary>
    /// "complete", "last" and other names that are no number count as 0, as does a template without
    /// children. ShowPrevPage has already checked that there is a current template.
    /// </summary>
    private int HighestNumberedPage() => GetCurrentObject()!.Children
        .Select(child => int.TryParse(child.Name, out var number) && number < CompletePage ? number : 0)
        .DefaultIfEmpty()
        .Max();

    /// <summary>
    /// Index and page change together, since a page number means nothing without its template. An
    /// index past the end shows nothing and lets the caller close.
    /// </summary>
    private void TurnToTemplate(int index, int page)
    {
        GetCurrentObject()?.SetActive(false);
        (objectIndex, currentPage) = (index, page);
        GetCurrentObject()?.SetActive(true);
    }
}
