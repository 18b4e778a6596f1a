namespace Pimbel;

/// <summary>A mode that counts something else than the clock: the clock's ticks do not reach the header and the items.</summary>
public interface IHidesClock;
