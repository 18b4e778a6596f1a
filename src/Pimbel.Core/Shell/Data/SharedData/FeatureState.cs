namespace Pimbel;

/// <summary>
/// A feature's own part of the session: what its replies said, kept for its screens. The feature declares one record of it in
/// its folder, with a static <c>Session</c> that asks <see cref="SharedData.StateOf{T}"/>, fills it from its own reply through its
/// registration, and writes it only from its folder; the other features read it.
/// </summary>
public abstract class FeatureState;

public sealed partial class SharedData
{
    private readonly Dictionary<Type, FeatureState> featureStates = [];

    /// <summary>
    /// The session's record of a feature, made empty on first use. It lives and ends with the session, so a player who signs
    /// out, or a fresh game, starts from an empty one.
    /// </summary>
    public T StateOf<T>() where T : FeatureState, new()
    {
        if (!featureStates.TryGetValue(typeof(T), out var state))
            featureStates[typeof(T)] = state = new T();
        return (T)state;
    }
}
