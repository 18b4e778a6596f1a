namespace Pimbel.Model;

// A magic juice, as a reward view.
public partial class CommonRewardView
{
    public MagicJuiceType magicJuiceBuffId { get; set; } = MagicJuiceType.None;
}
