namespace Pimbel.Vendors;

public enum ConsentStatus
{
    Unknown,
    Required,
    Given,
    Refused,
}

/// <summary>Asks once whether ads may be shown, and remembers the answer.</summary>
public static class AdConsent
{
    public static ConsentStatus Status
    {
        get => VendorMemory.Current.Consent;
        private set => VendorMemory.Change(memory => memory.Consent = value);
    }

    public static bool CanRequestAds => Status == ConsentStatus.Given;

    /// <summary>Finds out whether the form is needed. Someone under age cannot consent, and is not asked.</summary>
    public static void Update(bool underAge, Action<VendorResult> done)
    {
        if (VendorFailures.Intercept(VendorCall.ConsentUpdate, done))
            return;

        if (Status == ConsentStatus.Unknown)
            Status = underAge ? ConsentStatus.Refused : ConsentStatus.Required;
        GameLoop.Post(() => done(VendorResult.Ok));
    }

    public static void ShowFormIfRequired(Action<VendorResult> dismissed)
    {
        if (Status == ConsentStatus.Required)
            ShowForm(dismissed);
        else
            GameLoop.Post(() => dismissed(VendorResult.Ok));
    }

    /// <summary>Backing out of the form changes nothing.</summary>
    public static void ShowForm(Action<VendorResult> dismissed)
    {
        if (VendorFailures.Intercept(VendorCall.ConsentForm, dismissed))
            return;

        VendorChoice.Ask("Vendor.Consent", "vendor_ads", agreed =>
        {
            if (agreed != null)
                Status = agreed.Value ? ConsentStatus.Given : ConsentStatus.Refused;
            dismissed(VendorResult.Ok);
        });
    }

    public static void Reset() => Status = ConsentStatus.Unknown;
}
