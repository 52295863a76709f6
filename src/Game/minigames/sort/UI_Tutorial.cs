using Engine;

/// <summary>
/// The scripted first level: six hints, each with a button over the place it points at, walk the player through
/// lifting a stack, dropping it on an empty holder, merging two stacks of a kind into ten, and collecting them.
/// While it shows, the normal tap handling is off; its moves are not recorded.
/// </summary>
public sealed class UI_Tutorial : Behaviour
{
    public GameObject obj1, obj2, obj3, obj4, obj5, obj6;
    public CardHolder holder1, holder2, holder3;
    public CardCollector collector;
    public CardStack selectingStack;

    private GameObject[] Hints => [obj1, obj2, obj3, obj4, obj5, obj6];
    private static MinigameManager Manager => MinigameManager.Instance;

    protected override void OnEnable()
    {
        if (MinigameManager.InstanceExisted()) Manager.ChangeMinigamestate(MinigameState.Tutorial);
        Show(1);
    }

    protected override void Update()
    {
        if (MinigameManager.InstanceExisted()) Manager.ChangeMinigamestate(MinigameState.Tutorial);
    }

    /// <summary>Shows hint <paramref name="step"/> only.</summary>
    private void Show(int step)
    {
        GameObject[] hints = Hints;
        for (int i = 0; i < hints.Length; i++) if (hints[i]) hints[i].SetActive(i == step - 1);
    }

    /// <summary>A hint's button waits for the cards of the step before to land.</summary>
    private static bool Ready => Manager.IsSettled;

    public void Button1()
    {
        if (!Ready) return;
        ButtonFeedback.Click(Sound.ClickForward);
        holder1.HighlightStack();
        selectingStack = holder1.CardStackList[1];
        Show(2);
    }

    public void Button2()
    {
        if (!Ready) return;
        holder1.RemoveStack(selectingStack);
        Manager.StartCoroutine(Manager.MoveTo(selectingStack, holder3));
        holder1.SetColliderHeight();
        holder3.SetColliderHeight();
        Show(3);
    }

    public void Button3()
    {
        if (!Ready) return;
        ButtonFeedback.Click(Sound.ClickForward);
        holder2.HighlightStack();
        selectingStack = holder2.CardStackList[1];
        Show(4);
    }

    public void Button4()
    {
        if (!Ready) return;
        holder2.RemoveStack(selectingStack);
        Manager.StartCoroutine(Manager.MoveTo(selectingStack, holder1));
        holder2.SetColliderHeight();
        holder1.SetColliderHeight();
        Show(5);
    }

    public void Button5()
    {
        if (!Ready) return;
        ButtonFeedback.Click(Sound.ClickForward);
        holder1.HighlightStack();
        selectingStack = holder1.CardStackList[0];
        Show(6);
    }

    public void Button6()
    {
        if (!Ready) return;
        holder1.RemoveStack(selectingStack);
        Manager.StartCoroutine(Manager.MoveTo(selectingStack, collector));
        holder1.SetColliderHeight();
        Show(0);
        gameObject.SetActive(false);
        Manager.ChangeMinigamestate(MinigameState.MovingCard);
    }
}
