namespace Latchkey.Engine;

/// <summary>
/// An insertion sort in place: stable (equal keys keep their order, e.g. the order things came alive in) and
/// allocation-free when given a static key selector. Meant for the short lists of cameras and canvases.
/// </summary>
public static class StableSort
{
    /// <summary>Sorts the list by the key, keeping the order of items with equal keys.</summary>
    public static void ByKey<T>(List<T> items, Func<T, float> key)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            float k = key(item);
            int j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
