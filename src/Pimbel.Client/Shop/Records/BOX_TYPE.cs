namespace Pimbel;

/// <summary>The random boxes of the special shop.</summary>
public enum BOX_TYPE
{
    NONE,
    A,
    B,
}
