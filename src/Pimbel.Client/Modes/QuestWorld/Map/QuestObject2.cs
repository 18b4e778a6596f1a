namespace Pimbel;

/// <summary>The snake of a map's scenery, which sticks its tongue out once, twice or three times now and then.</summary>
public sealed class QuestObject2 : Component
{
    private Skeleton? spine;

    protected override void OnStarted()
    {
        spine = Object.Find<Skeleton>("snakeHead");
        if (spine != null)
            CallLater(nameof(ShowSnakeTongue), 1);
    }

    public void ShowSnakeTongue()
    {
        CancelCall(nameof(ShowSnakeTongue));
        if (spine == null)
            return;

        spine.Play("move");
        if (Rng.Cosmetic.Next(0, 100) <= 50)
        {
            spine.Queue("move");
            if (Rng.Cosmetic.Next(0, 100) <= 20)
                spine.Queue("move");
        }

        CallLater(nameof(ShowSnakeTongue), Rng.CosmeticRange(4, 6));
    }
}
