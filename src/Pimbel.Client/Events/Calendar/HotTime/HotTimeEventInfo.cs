using System.Globalization;

namespace Pimbel;

/// <summary>A row of the hot-time panel's display table: which event type it shows, with what icon and title.</summary>
public class HotTimeEvnetDisplayData
{
    public int eventCode { get; set; }
    public string? iconName { get; set; }
    public string? title { get; set; }
}

/// <summary>One shown row: its table entry and the event's period.</summary>
public class HotTimeEvnetDetailData
{
    public HotTimeEvnetDisplayData? data;
    public long begin;
    public long end;
    public DateTime? startDtm;
    public DateTime? endDtm;

    public string EventDate => Localization.Format(
        "Text.HotTimeEvent.Time",
        PimbelUtils.JavaTimeStampToDateTime(begin).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
        PimbelUtils.JavaTimeStampToDateTime(end).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture));
}

/// <summary>The menu's list of the hot-time events that are running, shown while the hot-time icon is held.</summary>
public sealed class HotTimeEventInfo : Component
{
    private const string TableAsset = "HotTimeEvnetDisplayData";
    private const int PanelPadding = 90;

    // The balloon slides along its tail, and the tail along the icon, up to these; a stage node is about this big.
    private const float TailSlide = 45;
    private const float BalloonSlide = 25;
    private const float SlideStep = 5;
    private static readonly Vector2 NodeHalf = new(66, 60);

    public Sprite? frameBG;
    public Grid? grid;
    public SceneObject? infoItemTemplate;
    public List<HotTimeEvnetDisplayData> hotTimeEventDataTable = [];
    public List<HotTimeEvnetDetailData> detailDatas = [];
    public List<HotTimeEventInfoItem> infoItems = [];

    private float? homeY;
    private float? backHomeY;

    public void Init(List<Event> hotTimeEvents)
    {
        hotTimeEventDataTable.Clear();
        if (AssetBundleManager.instance.LoadFrom<TextAsset>("Data", TableAsset) is { } asset)
            hotTimeEventDataTable.AddRange(GameJson.Read<List<HotTimeEvnetDisplayData>>(asset.Text) ?? []);

        detailDatas.Clear();
        foreach (var row in infoItems)
            row.SetActive(false);

        foreach (var ev in hotTimeEvents)
        {
            DebugLogger.Log("ev.eventType = " + ev.eventType);
            DebugLogger.Log("ev.eventType.ToString() = " + ev.eventType.ToString());
            if (hotTimeEventDataTable.Find(entry => entry.eventCode == (int)ev.eventType) is { } entry)
                detailDatas.Add(new HotTimeEvnetDetailData { data = entry, begin = ev.begin, end = ev.end });
        }

        detailDatas.Sort((a, b) => a.end.CompareTo(b.end));
        if (grid == null || infoItemTemplate == null)
            return;

        foreach (var detail in detailDatas)
        {
            var row = infoItemTemplate.Clone(grid.Object);
            row.SetActive(true);
            var item = row.EnsureComponent<HotTimeEventInfoItem>();
            item.SetData(detail);
            infoItems.Add(item);
        }

        frameBG?.Height = PanelHeight((int)grid.CellHeight, infoItems.Count);
        grid.Reposition();
    }

    /// <summary>A cell for each row after the first, and room around them.</summary>
    public static int PanelHeight(int cellHeight, int rows) => (cellHeight * (rows - 1)) + PanelPadding;

    /// <summary>Shows the panel, slid up or down beside the icon to leave the stage nodes on the map clear, or as little covered as it can.</summary>
    public void Show()
    {
        SetActive(true);
        Place();
    }

    private void Place()
    {
        if (frameBG == null || grid == null || Object.Parent is not { } icon)
            return;

        var back = frameBG.Object;
        homeY ??= Object.LocalY;
        backHomeY ??= back.LocalY;
        float backHome = backHomeY.Value;
        var nodes = SceneObject.FindAllOfType<Pimbel.World.StageGate>()
            .Select(gate => icon.ToLocal(gate.Object.ToWorld(Vector2.Zero)))
            .ToList();

        // The least of the nodes covered, none where it can be; nearest home among equals.
        var size = frameBG.Size;
        float x = Object.LocalX + back.LocalX;
        float Covered(float y) => nodes.Sum(node =>
            Math.Max(0, Math.Min(x + (size.X / 2), node.X + NodeHalf.X) - Math.Max(x - (size.X / 2), node.X - NodeHalf.X)) *
            Math.Max(0, Math.Min(y + (size.Y / 2), node.Y + NodeHalf.Y) - Math.Max(y - (size.Y / 2), node.Y - NodeHalf.Y)));

        float reach = TailSlide + BalloonSlide;
        float shift = Enumerable.Range(0, (int)(reach / SlideStep) + 1)
            .SelectMany(step => new[] { step * SlideStep, -step * SlideStep })
            .MinBy(offset => Covered(homeY.Value + backHome + offset));

        float tail = Math.Clamp(shift, -TailSlide, TailSlide);
        Object.LocalY = homeY.Value + tail;
        back.LocalY = backHome + (shift - tail);
        grid.Object.LocalY = back.LocalY;
    }

    public void Hide() => SetActive(false);
}

/// <summary>A row of the hot-time panel.</summary>
public sealed class HotTimeEventInfoItem : Component
{
    public Sprite? icon;
    public Label? title;
    public Label? date;

    public void SetData(HotTimeEvnetDetailData detail)
    {
        icon ??= Find<Sprite>("icon");
        title ??= Find<Label>("title");
        date ??= Find<Label>("date");
        icon?.SpriteName = detail.data?.iconName;
        title?.Text = Localization.Get(detail.data?.title ?? "");
        date?.Text = detail.EventDate;
    }
}
