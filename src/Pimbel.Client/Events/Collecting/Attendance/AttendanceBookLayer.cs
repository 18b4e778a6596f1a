using Pimbel.Model;

namespace Pimbel;

/// <summary>The attendance book of the lobby's popups: today's cell is stamped as the book opens. The server has given the day's rewards.</summary>
public sealed class AttendanceBookLayer : WorldPopupLayer
{
    private const float ParticlesAfter = 0.5f;
    private const int CellGap = 4;
    private const float TemplateFrameHeight = 722;
    private const string Foot = "Foot";
    private static readonly string[] Head = ["frame/Ribbon", "frame/Close", "frame/_top"];

    // Where the template put the head and the foot, read once, so that laying the book out again starts from them.
    private readonly Dictionary<string, float> templateY = [];

    private AttendanceEvent? attendanceEvent;
    private UserAttendance? userAttendance;
    private List<AttendanceRewardInfo>? rewards;
    private bool forNewUser;

    public override bool Closeable => !HoldsTouch && !IsClosed;

    public bool ForNewUser => forNewUser;

    private static string ShownKey => $"AttendanceBookShown_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}";

    /// <summary>
    /// Whether a running book holds a stamp that the player has not seen. Every lobby reply brings the books, but the server stamps a
    /// day only at its first visit: the book opens once for each stamp, and a return on the same day neither opens nor stamps it again.
    /// </summary>
    public static bool IsDue(AttendanceBookState books) => Chosen(books) is { } book && Prefs.GetString(ShownKey) != StampOf(book);

    /// <summary>The new player's book before the usual one.</summary>
    private static (bool ForNewUser, AttendanceEvent Event, UserAttendance? Progress, List<AttendanceRewardInfo>? Rewards)? Chosen(AttendanceBookState books) =>
        books.attendanceNewUserEvent is { IsOK: true } newUser ? (true, newUser, books.userAttendanceNewUser, books.attendanceNewUserRewards)
        : books.attendanceNormalEvent is { IsOK: true } normal ? (false, normal, books.userAttendanceNormal, books.attendanceNormalRewards)
        : null;

    private static string StampOf((bool ForNewUser, AttendanceEvent Event, UserAttendance? Progress, List<AttendanceRewardInfo>? Rewards) book) =>
        $"{(book.ForNewUser ? "new" : "normal")}@{book.Event.begin}:{book.Progress?.day}";

    public IReadOnlyList<AttendanceBookItem> Items => Find("panel/g")?.FindAllInChildren<AttendanceBookItem>() ?? [];

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (Chosen(AttendanceBookState.Session) is not { } book)
        {
            CloseWindow();
            return;
        }

        (forNewUser, attendanceEvent, userAttendance, rewards) = book;
        if (forNewUser)
            AttendanceBookState.Session.attendanceNewUserEvent = null;
        else
            AttendanceBookState.Session.attendanceNormalEvent = null;
        Prefs.SetString(ShownKey, StampOf(book));

        if (userAttendance == null || rewards == null)
        {
            CloseWindow();
            return;
        }

        Find("frame/_top/remain")?.SetActive(!forNewUser);
        Find("frame/_top/newuser")?.SetActive(forNewUser);
        Find<Label>("frame/_top/remain/remain")?.Text = AttendanceRules.Period(attendanceEvent.begin, attendanceEvent.end);
        CreateItems();
        Show(() => CallLater(LightUp, ParticlesAfter), withAnimation: false);
    }

    private void LightUp() => Find("frame/_top/particles")?.SetActive(true);

    public void CloseWindow()
    {
        if (Closeable)
            Close();
    }

    public override void CloseByButton() => CloseWindow();

    public void CreateItems()
    {
        if (Find("panel/g") is not { } grid || Find("panel/g/1") is not { } template || attendanceEvent == null || rewards == null)
            return;

        int rowWidth = Math.Max(1, attendanceEvent.rowCount);
        var sizes = rewards.Select(day => day.commonRewardViews?.Count ?? 0).ToList();
        int rows = AttendanceRules.Rows(sizes, rowWidth);
        var (width, height) = (AttendanceRules.CellWidth(rowWidth), AttendanceRules.CellHeight(rows));
        var frameHeight = AttendanceRules.FrameHeight(height, rows);
        Find<Sprite>("frame/1")?.Height = frameHeight;
        KeepToEdges(frameHeight);

        var byDay = rewards.Where(day => day.commonRewardViews is { Count: > 0 }).ToDictionary(day => day.day);
        var cells = AttendanceRules.Cells(rewards.Select(day => (day.day, day.commonRewardViews?.Count ?? 0)), rowWidth);
        for (int index = 0; index < cells.Count; index++)
        {
            var cell = template.Clone(grid);
            cell.Name = $"c{index:D4}";
            if (cells[index] is 0 || !byDay.TryGetValue(cells[index], out var day))
            {
                cell.DestroyChildren();
                continue;
            }

            day.today = day.day == userAttendance?.day;
            cell.EnsureComponent<AttendanceBookItem>().Initialize(day, width, height, rowWidth);
        }

        template.SetActive(false);

        if (grid.FindComponent<Grid>() is { } layout)
        {
            (layout.MaxPerLine, layout.CellWidth, layout.CellHeight) = (rowWidth, width - CellGap, height);
            layout.Reposition();
        }
    }

    // The template is laid out for two rows; a book of more rows moves its head up and its foot down by half of what the frame grew.
    private void KeepToEdges(float frameHeight)
    {
        var grown = (frameHeight - TemplateFrameHeight) / 2;
        foreach (var path in Head)
            Find(path)?.LocalY = TemplateY(path) + grown;
        Find(Foot)?.LocalY = TemplateY(Foot) - grown;
    }

    private float TemplateY(string path)
    {
        if (!templateY.TryGetValue(path, out var y))
            templateY[path] = y = Find(path)?.LocalY ?? 0;
        return y;
    }
}

/// <summary>One day of the attendance book: its rewards, its stamp, and today's stamp landing.</summary>
public sealed class AttendanceBookItem : Component
{
    private const float StampSoundAfter = 1;
    private const float SpecialConfirmedAlpha = 0.6f;
    private const float RewardScale = 0.5f;

    private bool initialized;

    public AttendanceRewardInfo? reward { get; private set; }

    public int width { get; private set; }

    public int height { get; private set; }

    public int maxcol { get; private set; }

    public void Initialize(AttendanceRewardInfo? day, int cellWidth, int cellHeight, int rowWidth)
    {
        (reward, width, height, maxcol) = (day, cellWidth, cellHeight, rowWidth);
        if (day?.commonRewardViews is not { Count: > 0 } views)
        {
            SetActive(false);
            return;
        }

        Find<Label>("title")?.Text = Localization.Format("{0}DAY ", day.day);
        var stamp = Find("complete");
        stamp?.SetActive(day.confirmed);
        // Today's stamp lands, and is heard, only once the server has given the day: until then the cell waits unstamped and silent.
        if (day.today && day.confirmed && stamp != null)
        {
            foreach (var visual in stamp.FindAllInChildren<Visual>())
                visual.Alpha = 0;
            foreach (var tween in stamp.FindAllInChildren<Tween>())
                tween.Restart();
            CallLater(PlaySound, StampSoundAfter);
        }

        Find("special")?.SetActive(day.isTag);
        if (Find<Sprite>("bg") is { } bg)
        {
            bg.SpriteName = day.isSpecial ? "attendance_box_03" : day.confirmed ? "attendance_box_01" : "attendance_box_02";
            bg.Alpha = day.isSpecial && day.confirmed ? SpecialConfirmedAlpha : 1;
            bg.Size = new Vector2((views.Count * (cellWidth - 4)) + 4, cellHeight);
            bg.Object.LocalX = (views.Count - 1) * (cellWidth - 4) / 2f;
        }

        if (!initialized)
            CreateGoods(views);
        SetActive(true);
    }

    public void CreateGoods(List<CommonRewardView> views)
    {
        initialized = true;
        if (Find("products") is not { } products || products.Find("1") is not { } template)
            return;

        template.SetScale(RewardScale);
        var cells = views.Select((_, index) => index == views.Count - 1 ? template : template.Clone(products)).ToList();
        foreach (var (cell, view) in cells.Zip(views))
        {
            cell.LocalScale = template.LocalScale;
            cell.FindInChildren<CommonRewardObject>()?.SetReward(view);
        }

        products.LocalX = (views.Count - 1) * (width - 4) / 2f;
        if (products.FindComponent<Grid>() is { } grid)
        {
            grid.CellWidth = width;
            grid.Reposition();
        }
    }

    public void PlaySound() => SoundManager.instance.PlaySound("se_stamp_event");
}
