/*
 * Links the kitchen's sink, stove and table to the cat's missions. Sink and stove follow the flag
 * and reapply cycle of MissionDecorGroup, with separate flags for an animation and its repeat, and
 * their looks return to the show pose when disabled. The table keeps no flags: it shows or hides a
 * cat figure of its own and raises its canvases, and its disable step puts the drawing orders
 * back.
 */
using Engine;

public sealed class KitchenSinkOption : MissionDecorOption
{
    public string dishesAnimation = DecorLookRig.Dishes, dishesAnimationRepeat = DecorLookRig.DishesRepeat;
    public string cleanAnimation = DecorLookRig.Clean, cleanAnimationRepeat = DecorLookRig.CleanRepeat;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Replaces whatever mission animation is on track 0, so a looping one does not carry on
        // when this look is shown again.
        ResetToShowPose();
    }
}

/// <summary>The sink: washing the dishes and cleaning up.</summary>
public sealed class KitchenSinkGroup : MissionDecorGroup
{
    /// <summary>
    /// Not exclusive: starting a repeat leaves the flag of the first animation set, and the order
    /// in ReapplyMissionAnimations settles which one shows.
    /// </summary>
    public bool isDishesAnimation, isDishesAnimationRepeat, isCleanAnimation, isCleanAnimationRepeat;

    public void EndDishesAnimation()
    {
        isDishesAnimation = true;
        if (Active<KitchenSinkOption>() is { } o) o.PlayAnimation(o.dishesAnimation, false);
    }

    public void EndDishesAnimationRepeat()
    {
        isDishesAnimationRepeat = true;
        if (Active<KitchenSinkOption>() is { } o) o.PlayAnimation(o.dishesAnimationRepeat, true);
    }

    public void EndCleanAnimation()
    {
        isCleanAnimation = true;
        // Loops, unlike the first dishes animation, which plays once.
        if (Active<KitchenSinkOption>() is { } o) o.PlayAnimation(o.cleanAnimation, true);
    }

    public void EndCleanAnimationRepeat()
    {
        isCleanAnimationRepeat = true;
        if (Active<KitchenSinkOption>() is { } o) o.PlayAnimation(o.cleanAnimationRepeat, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        // Each set flag runs in turn on track 0, and a later call replaces the earlier one. With
        // both dishes flags set, the look ends up on the dishes repeat; a clean flag would
        // override both.
        if (isDishesAnimation) EndDishesAnimation();
        if (isDishesAnimationRepeat) EndDishesAnimationRepeat();
        if (isCleanAnimation) EndCleanAnimation();
        if (isCleanAnimationRepeat) EndCleanAnimationRepeat();
    }

    protected override void ClearMissionFlags() => isDishesAnimation = isDishesAnimationRepeat = isCleanAnimation = isCleanAnimationRepeat = false;
}

public sealed class KitchenStoveOption : MissionDecorOption
{
    public string cookAnimation = DecorLookRig.Cook, cookAnimationRepeat = DecorLookRig.CookRepeat;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Same reason as for the sink: the cooking loop must not outlast the look's time on
        // screen.
        ResetToShowPose();
    }
}

/// <summary>The stove: a pot bubbling while the cat cooks.</summary>
public sealed class KitchenStoveGroup : MissionDecorGroup
{
    public bool isCookAnimation, isCookAnimationRepeat;

    public void EndCookAnimation()
    {
        isCookAnimation = true;
        if (Active<KitchenStoveOption>() is { } o) o.PlayAnimation(o.cookAnimation, false);
    }

    public void EndCookAnimationRepeat()
    {
        isCookAnimationRepeat = true;
        if (Active<KitchenStoveOption>() is { } o) o.PlayAnimation(o.cookAnimationRepeat, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        // The repeat comes second so that it wins when both flags are set, and a changed look goes
        // straight to the loop.
        if (isCookAnimation) EndCookAnimation();
        if (isCookAnimationRepeat) EndCookAnimationRepeat();
    }

    protected override void ClearMissionFlags() => isCookAnimation = isCookAnimationRepeat = false;
}

public sealed class KitchenTableOption : DecorOption { }

/// <summary>
/// The kitchen table, with the cat that sits at it to eat (its own figure, shown by the cooking mission). Changing
/// its look only switches the look, with no show animation.
/// </summary>
public sealed class KitchenTableGroup : DecorGroup
{
    /// <summary>
    /// Food stays one above the table in both states: 52 over 51 when raised, 5 over 4 at rest.
    /// </summary>
    public const int RaisedTableOrder = 51, RaisedFoodOrder = 52, TableOrder = 4, FoodOrder = 5;
    public CatSkeleton catTableGraphic;
    public string showAnimation;
    public string[] skins = [];
    public Canvas tableCanvas, food2Canvas;
    private bool skinApplied;

    protected override void Update()
    {
        // Waits, frame by frame, until both the figure and the game data exist, then applies the
        // cat once.
        if (skinApplied || !catTableGraphic || !DataManager.InstanceExisted()) return;
        skinApplied = true;
        catTableGraphic.ChangeCat(DataManager.Instance.gameData.catIndex);
    }

    /// <summary>
    /// The popup's preview handler is not overridden here, so a preview can still play the show
    /// animation.
    /// </summary>
    public override void ChangeOption(int optionIndex) => ShowOnly(optionIndex);

    public void IncreaseSortingOrder()
    {
        SetOrder(tableCanvas, RaisedTableOrder);
        SetOrder(food2Canvas, RaisedFoodOrder);
    }

    public void EndCookMission()
    {
        if (!catTableGraphic) return;
        // Switches the figure's parent object, so anything else under that parent appears with it;
        // the figure must have a parent. It is made active before its animation is set.
        catTableGraphic.transform.parent.gameObject.SetActive(true);
        catTableGraphic.SetAnimation(CatSkeleton.Full.Idle1, false);
    }

    public void HideCat()
    {
        if (catTableGraphic) catTableGraphic.transform.parent.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Undoes IncreaseSortingOrder, so the raised orders do not outlast the group's time on
        // screen.
        SetOrder(tableCanvas, TableOrder);
        SetOrder(food2Canvas, FoodOrder);
    }

    private static void SetOrder(Canvas canvas, int order)
    {
        if (canvas) canvas.sortingOrder = order;
    }
}
