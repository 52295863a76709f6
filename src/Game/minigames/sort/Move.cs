/// <summary>One recorded move: the moved cards in their order on the source holder.</summary>
public sealed class Move
{
    public CardHolder FromHolder;
    public CardHolder ToHolder;
    public CardStack MovedStack;

    public Move(CardHolder fromHolder, CardHolder toHolder, CardStack movedStack)
    {
        FromHolder = fromHolder;
        ToHolder = toHolder;
        MovedStack = movedStack;
    }
}
