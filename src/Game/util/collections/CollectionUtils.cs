namespace Tamber.Utilities;

public static class CollectionUtils
{
    /// <summary>One new list holding the elements of every list, in order.</summary>
    public static List<T> ConcatenateLists<T>(params IReadOnlyCollection<T>[] lists)
    {
        var all = new List<T>(lists.Sum(l => l.Count));
        foreach (var l in lists) all.AddRange(l);
        return all;
    }
}
