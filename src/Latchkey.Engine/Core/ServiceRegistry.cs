namespace Latchkey.Engine;

/// <summary>
/// The objects a runtime holds one of each, by type: the game's single instances (its manager, its player) and the
/// services its subsystems share. Every game has its own, so two games in one process never see each other's. A
/// component registered here is taken out when it is destroyed.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers <paramref name="service"/> as the runtime's one <typeparamref name="T"/>; false, changing nothing, when another is registered.</summary>
    public bool TryAdd<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (_services.TryGetValue(typeof(T), out var held)) return ReferenceEquals(held, service);
        _services.Add(typeof(T), service);
        return true;
    }

    /// <summary>The runtime's one <typeparamref name="T"/>, or null when none is registered.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The runtime's one <typeparamref name="T"/>, made by <paramref name="create"/> and registered on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is { } held) return held;
        var service = create();
        TryAdd(service);
        return service;
    }

    /// <summary>Takes <paramref name="service"/> out when it is the registered <typeparamref name="T"/>; another one stays.</summary>
    public bool Remove<T>(T service) where T : class
    {
        if (!_services.TryGetValue(typeof(T), out var held) || !ReferenceEquals(held, service)) return false;
        return _services.Remove(typeof(T));
    }

    /// <summary>Takes a destroyed component out under whatever type it was registered.</summary>
    internal void RemoveEverywhere(object service)
    {
        if (_services.Count == 0) return;
        Type? key;
        while ((key = KeyOf(service)) != null) _services.Remove(key);
    }

    private Type? KeyOf(object service)
    {
        foreach (var (type, held) in _services)
            if (ReferenceEquals(held, service)) return type;
        return null;
    }
}
