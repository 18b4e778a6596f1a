namespace Pimbel;

public enum SubscribeType
{
    EQUIP_WORLD_PET,
    SELECT_SLOT,
    UPDATE_PET_LIST,
}

public interface ISubscriber
{
    void Subscribe(SubscribeType type, string? value);
}

/// <summary>Tells the open Mopple screens what another of them has changed.</summary>
public static class Observer
{
    private static readonly List<ISubscriber> _list = [];

    public static void Add(ISubscriber subscriber)
    {
        if (!_list.Contains(subscriber))
            _list.Add(subscriber);
    }

    public static void Remove(ISubscriber subscriber) => _list.Remove(subscriber);

    public static void Call(SubscribeType type, string? value)
    {
        // A subscriber may close its screen, and so leave the list, while it is being told.
        foreach (var subscriber in _list.ToArray())
            subscriber.Subscribe(type, value);
    }

    public static void Reset() => _list.Clear();
}
