namespace Pimbel;

/// <summary>A page that explains the screen under it. A walk waiting for that screen lets the player read it, and does not count the time.</summary>
public interface IHelpPage;
