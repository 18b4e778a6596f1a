namespace Pimbel;

/// <summary>A mode whose pause screen warns a player who leaves.</summary>
public interface IWarnsOnLeave
{
    /// <summary>The text's key of the warning.</summary>
    string LeaveWarning { get; }
}
