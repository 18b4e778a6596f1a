using System.Diagnostics.CodeAnalysis;

namespace Pimbel.Model;

/// <summary>The reply to every plain request: the union of all they can say. A reply fills only the fields it carries.</summary>
public partial class Result : ApiResult
{
    private readonly DateTime created = Clock.Now;

    public bool success { get; set; }
    public List<Goods>? rewards { get; set; }
    public List<Goods>? rewardGoods { get; set; }
    public RewardResult? rewardResult { get; set; }
    public List<CommonRewardResult>? rewardResults { get; set; }
    public long nextRewardRemainSec { get; set; }
    public long nextRewardTimestamp { get; set; }
    public long todayRemainSeconds { get; set; }
    public int itemSuggestTerm { get; set; }

    /// <summary>The reply's age. A screen that keeps a reply takes this off its remaining times.</summary>
    public float DiffSeconds => (float)(Clock.Now - created).TotalSeconds;

    public static implicit operator bool([NotNullWhen(true)] Result? result) => result is not null;
}
