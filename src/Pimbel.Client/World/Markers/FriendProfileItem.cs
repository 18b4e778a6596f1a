/*
 * Binds friends to picture slots by position and moves the pictures between a stack and a fan with
 * their position tweens. The tap collider doubles as the state: it is on while a stack can be
 * opened, and off while fanned out or when fewer than two friends are there. Opening starts a
 * timer that folds the pictures again.
 */
namespace Pimbel.World;

/// <summary>The pictures of up to three friends at a stage. They lie in a stack, which a tap fans out for a moment.</summary>
public sealed class FriendProfileItem : Component
{
    private const float OpenSeconds = 3;

    private static readonly Vector3 besideGate = new(86, -10, 0);

    // Bound by the template.
    private List<WorldProfileUI> profileUIList = [];
    private HitArea openCollider = null!;

    public IEnumerable<GameFriend> Shown => profileUIList.Select(profile => profile.gameFriendData).OfType<GameFriend>();

    public bool folded => openCollider.Enabled;

    public void Init(List<GameFriend>? members)
    {
        Object.LocalPosition = besideGate;
        // A fold still due from the previous members would otherwise run on the new ones.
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
        // A disabled collider also means one friend or none, hence the count.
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
