namespace Pimbel;

/// <summary>What a button of the settings' shelf opens for the feature that owns it, by the button's name.</summary>
public sealed record SettingsEntry(string Button, Action Open);
