using Engine;

/// <summary>The keys of play: arrows move the focus over the free tiles, Enter or Space picks, and one letter a booster.</summary>
public static class BoardKeys
{
    public const KeyCode Remove = KeyCode.R;
    public const KeyCode Undo = KeyCode.U;
    public const KeyCode Shuffle = KeyCode.S;
    public const KeyCode ExtraSlot = KeyCode.E;

    /// <summary>The booster a key uses, with its tooltip name term; false for any other key.</summary>
    public static bool TryBooster(KeyCode key, out LifelineType booster)
    {
        booster = key switch
        {
            Remove => LifelineType.Remove,
            Undo => LifelineType.Undo,
            Shuffle => LifelineType.Shuffle,
            ExtraSlot => LifelineType.Slot,
            _ => (LifelineType)(-1),
        };
        return (int)booster >= 0;
    }

    /// <summary>The key shown for a booster ("U").</summary>
    public static string KeyName(LifelineType booster) => booster switch
    {
        LifelineType.Remove => "R",
        LifelineType.Undo => "U",
        LifelineType.Shuffle => "S",
        _ => "E",
    };
}
