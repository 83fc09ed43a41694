namespace Platform.UI;

/// <summary>Orders a list by a key in place, keeping the order of equal keys, without allocating (the lists are short).</summary>
internal static class StableSort
{
    public static void BySortingOrder<T>(List<T> items, Func<T, int> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > itemKey)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
