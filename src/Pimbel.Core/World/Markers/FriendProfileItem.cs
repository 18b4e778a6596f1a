namespace Pimbel.World;

/// <summary>The pictures of up to three friends at a stage. They lie in a stack, which a tap fans out for a moment.</summary>
public sealed class FriendProfileItem : Component
{
    private const float OpenSeconds = 3;

    private static readonly Vector3 besideGate = new(86, -10, 0);

    // The lobby's button columns stand this far either side of the map's middle; a stack that would reach under one goes to the
    // gate's other side. Its pictures reach this far right of its place, fanned out, and this far left.
    private const float ColumnsFromMiddle = 244;
    private const float ReachRight = 70;
    private const float ReachLeft = 40;

    /// <summary>Beside a gate standing at <paramref name="gateX"/> in its frame: at its right, or at its left where the right one reaches
    /// under the button column and the left one does not.</summary>
    public static Vector3 PlaceBeside(float gateX)
    {
        var left = besideGate with { X = -besideGate.X - ReachRight + ReachLeft };
        bool rightIsClear = gateX + besideGate.X + ReachRight <= ColumnsFromMiddle;
        bool leftIsClear = gateX + left.X - ReachLeft >= -ColumnsFromMiddle;
        return rightIsClear || !leftIsClear ? besideGate : left;
    }

    // Bound by the template.
    private List<WorldProfileUI> profileUIList = [];
    private HitArea openCollider = null!;

    public IEnumerable<GameFriend> Shown => profileUIList.Select(profile => profile.gameFriendData).OfType<GameFriend>();

    public bool folded => openCollider.Enabled;

    public void Init(List<GameFriend>? members)
    {
        Object.LocalPosition = PlaceBeside(Object.Parent?.LocalX ?? 0);
        CancelCall(nameof(FoldProfile));
        foreach (var (index, profile) in profileUIList.Index())
        {
            profile.UpdateProfile(members?.ElementAtOrDefault(index));
            profile.GetComponent<PositionTween>().Enabled = false;
            profile.GetComponent<PositionTween>().Sample(0);
        }

        openCollider.Enabled = members is { Count: > 1 };
    }

    public void OpenProfile()
    {
        if (!folded)
            return;

        Fan(open: true);
        CallLater(FoldProfile, OpenSeconds);
    }

    public void FoldProfile()
    {
        if (!folded && Shown.Count() > 1)
            Fan(open: false);
    }

    private void Fan(bool open)
    {
        openCollider.Enabled = !open;
        foreach (var profile in profileUIList)
            profile.GetComponent<PositionTween>().Play(forward: open);
    }
}
