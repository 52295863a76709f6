namespace Tamber;

/// <summary>Hands out the elements of a list in random order, each exactly once (a Fisher–Yates draw). The list is
/// reordered in place as it goes.</summary>
public class RandomListIterator<T>
{
    private readonly IList<T> list;
    private readonly Random random;
    private int currentIndex;

    public RandomListIterator(IList<T> list, Random random = null)
    {
        this.list = list ?? throw new ArgumentNullException(nameof(list));
        this.random = random ?? new Random();
        currentIndex = list.Count;
    }

    public bool HasNext() => currentIndex > 0;

    /// <summary>The next element; throws <see cref="InvalidOperationException"/> "No more elements to iterate." when all were given.</summary>
    public T Next()
    {
        if (currentIndex <= 0) throw new InvalidOperationException("No more elements to iterate.");
        int drawn = random.Next(currentIndex);
        currentIndex--;
        (list[drawn], list[currentIndex]) = (list[currentIndex], list[drawn]);
        return list[currentIndex];
    }
}
