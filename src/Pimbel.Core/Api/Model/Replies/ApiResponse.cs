namespace Pimbel.Model;

/// <summary>The envelope of every reply.</summary>
public class ApiResponse<T>
{
    /// <summary>200, or an <see cref="ApiErrorType"/>.</summary>
    public int code { get; set; }

    public string? msg { get; set; }

    /// <summary>What the client is to do once the player has seen the error; one of <see cref="ErrorActions"/>.</summary>
    public string? errorAction { get; set; }

    public T? result { get; set; }
}

/// <summary>What any reply may carry besides its own payload. A feature declares what it reads of every reply in a partial.</summary>
public partial class ApiResult : SectionedRecord
{
    public User? user { get; set; }
}
