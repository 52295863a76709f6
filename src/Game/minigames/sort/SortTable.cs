using Engine;
using Tamber.Singleton;

/// <summary>The table of the sort scene: the parent of every card, so the cards left can be counted.</summary>
public sealed class SortTable : SingletonMB<SortTable>
{
    public Transform cardRoot;

    public static Transform CardRoot => InstanceExisted() ? Instance.cardRoot : null;

    /// <summary>Card objects that exist now.</summary>
    public static int RemainingCards()
    {
        Transform root = CardRoot;
        if (!root) return 0;
        int n = 0;
        for (int i = 0; i < root.childCount; i++)
            if (root.GetChild(i) is { } child && child) n++;
        return n;
    }
}
