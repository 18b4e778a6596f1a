namespace Pimbel;

/// <summary>The player asks for the star shop from a screen that leads to it; the shop opens while its button shows in the lobby.</summary>
public sealed record StarShopAsked;
