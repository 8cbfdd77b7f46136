namespace Latchkey.Engine;

/// <summary>
/// The components that answer one hook. Adds wait for the next <see cref="Flush"/>; removals leave a hole
/// that the flush closes, so the list can change while it is being walked.
/// </summary>
internal sealed class HookList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly List<T> _pending = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private bool _hasHoles;

    public int Count => _items.Count;

    public void Add(T item)
    {
        if (_members.Add(item)) _pending.Add(item);
    }

    public void Remove(T item)
    {
        if (!_members.Remove(item)) return;
        if (_pending.Remove(item)) return;
        int i = _items.IndexOf(item);
        if (i >= 0)
        {
            _items[i] = null;
            _hasHoles = true;
        }
    }

    public void Flush()
    {
        if (_hasHoles)
        {
            _items.RemoveAll(static x => x == null);
            _hasHoles = false;
        }
        if (_pending.Count > 0)
        {
            _items.AddRange(_pending);
            _pending.Clear();
        }
    }

    /// <summary>
    /// Calls the hook on every member in order; one that throws is reported with the hook's name and switched off,
    /// and the rest still run. Members added meanwhile wait for the next flush. Pass static lambdas: then nothing is
    /// allocated.
    /// </summary>
    public void Dispatch<TArg>(Lifecycle lifecycle, string hook, TArg arg, Action<T, TArg> call)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var h = _items[i];
            if (h == null) continue;
            try { call(h, arg); }
            catch (Exception ex) { lifecycle.Fault((Component)(object)h, hook, ex); }
        }
    }

    /// <summary>As the other <see cref="Dispatch{TArg}"/>, for a hook without an argument.</summary>
    public void Dispatch(Lifecycle lifecycle, string hook, Action<T> call) =>
        Dispatch(lifecycle, hook, call, static (h, c) => c(h));
}
