/*
 * Connects the player with messenger friends: it loads member lists, sends templated messages and
 * asks for the message permission. Each public call first goes through VendorFailures.Intercept
 * and sends or shows nothing when that returns true. SendMessage and PickAndInvite both end in
 * Deliver, while ShowMessageSettings stores the server's reply as the shared account through
 * KeepAccount.
 */
namespace Pimbel.Vendors;

public static partial class Velmar
{
    /// <summary>The player's friends who play the game.</summary>
    public static void LoadFriends(Action<VendorResult, IReadOnlyList<VelmarMember>> done)
    {
        if (!VendorFailures.Intercept(VendorCall.Friends, failure => done(failure, [])))
            PlatformHttp.Get<Members>("friends", (result, reply) => done(result, reply?.People ?? []));
    }

    /// <summary>The player's friends on the messenger who do not play yet and have not been invited this month.</summary>
    public static void LoadInvitable(Action<VendorResult, IReadOnlyList<VelmarMember>> done)
    {
        if (!VendorFailures.Intercept(VendorCall.Friends, failure => done(failure, [])))
            PlatformHttp.Get<Members>("invitable", (result, reply) => done(result, reply?.People ?? []));
    }

    public static void SendMessage(
        MessengerProfile receiver,
        string templateId,
        IReadOnlyDictionary<string, string>? arguments,
        Action<VendorResult> done)
    {
        if (!VendorFailures.Intercept(VendorCall.Message, done))
            Deliver(receiver, templateId, arguments, done);
    }

    /// <summary>
    /// Lets the player pick a friend who does not play yet and sends them the invitation. The answer holds their
    /// invitation id.
    /// </summary>
    public static void PickAndInvite(string templateId, IReadOnlyDictionary<string, string>? arguments, Action<VendorResult, string> done)
    {
        if (VendorFailures.Intercept(VendorCall.Invitation, failure => done(failure, "")))
            return;

        PlatformHttp.Get<Members>("invitable", (loaded, reply) =>
        {
            // A null reply means the request failed, so its result is passed on without opening a
            // list.
            if (reply == null)
            {
                done(loaded, "");
                return;
            }

            // Members without a profile are dropped before the rows are built, because the chosen
            // index is looked up in this same list. With people A, one without a profile, and C,
            // row 1 is C.
            var profiles = (reply.People ?? []).Select(person => person.Profile).OfType<MessengerProfile>().ToList();
            var rows = profiles.Select(profile => new ListEntry(profile.Nickname, "", ListEntry.PersonIcon, "Vendor.Invite.Send"));
            VendorList.Show("Vendor.Invite", [.. rows], chosen =>
            {
                // The invitation id accompanies a failed delivery too, so callers must check the
                // result first.
                if (chosen is { } index)
                    Deliver(profiles[index], templateId, arguments, result => done(result, profiles[index].InvitationId));
                else
                    done(VendorResult.CancelledByPlayer, "");
            });
        });
    }

    /// <summary>Asks whether friends may send the player messages; the answer holds the state now in force.</summary>
    public static void ShowMessageSettings(Action<VendorResult, bool> done)
    {
        // Reads the account only when called, after KeepAccount has stored any reply; a failed
        // change therefore reports the earlier state.
        void Finish(VendorResult result) => done(result, CurrentPlayer?.Profile?.AllowsMessages ?? false);

        if (!VendorFailures.Intercept(VendorCall.MessageSettings, Finish))
        {
            VendorChoice.Ask("Vendor.Messages", "vendor_letter", allowsMessages =>
            {
                // Backing out sends nothing and counts as success with the setting unchanged.
                if (allowsMessages == null)
                    Finish(VendorResult.Ok);
                else
                    PlatformHttp.Post("me", new { allowsMessages }, KeepAccount(Finish));
            });
        }
    }

    private static void Deliver(
        MessengerProfile to,
        string templateId,
        IReadOnlyDictionary<string, string>? arguments,
        Action<VendorResult> done)
    {
        // Each argument travels as one string, so name and Bo become "name=Bo"; null arguments
        // become an empty list.
        var body = new { receiverId = to.UserId, templateId, arguments = arguments?.Select(pair => $"{pair.Key}={pair.Value}") ?? [] };
        // A request can succeed while its reply reports a failed delivery, so the reply's outcome
        // wins; the request's own result serves only when there is no reply.
        PlatformHttp.Post<VendorResult>("messages", body, (result, outcome) => done(outcome ?? result));
    }

    private sealed record Members(List<VelmarMember>? People);
}
