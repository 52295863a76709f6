using System.Collections;
using Engine;
using static CatRoomPoints;
using KI = CatSkeleton.Kitchen;

public sealed partial class CatRoomDirector
{
    public const float CookSeconds = 6f, TableCatSeconds = 7.333f, DishesAtTableSeconds = 3f, DishesAtSinkSeconds = 6f;

    private void StartKitchenLoop(IEnumerator loop)
    {
        StopKitchenLoop();
        kitchenLoopRoutine = StartCoroutine(loop);
    }

    private void StopKitchenLoop()
    {
        if (kitchenLoopRoutine is not null) StopCoroutine(kitchenLoopRoutine);
        kitchenLoopRoutine = null;
    }

    /// <summary>Cooking at the stove, then eating at the table (drawn by the table's look), over and over.</summary>
    private IEnumerator CookingLoop()
    {
        CatStage s = Stage;
        while (true)
        {
            s.ShowCat();
            s.MoveToPlace(InductionCookerPoint);
            s.Play(CatClip.Of(KI.EndCooking1));
            s.Decor(CatDecorAnimation.StoveCookRepeat);
            s.Decor(CatDecorAnimation.TableRaise);
            yield return new WaitForSeconds(CookSeconds);
            if (decor is not null && decor.DrawsCat(CatDecorAnimation.TableCatShow))
            {
                s.HideCat();
                s.Decor(CatDecorAnimation.TableCatShow);
            }
            else
            {
                // A table that cannot draw the cat: the cat tastes its cooking at the table itself.
                s.MoveToPlace(TablePoint);
                s.Play(CatClip.Of(KI.EndCooking2));
            }
            yield return new WaitForSeconds(TableCatSeconds);
            s.Decor(CatDecorAnimation.TableCatHide);
        }
    }

    /// <summary>Eating at the table, then washing the plate at the sink, over and over.</summary>
    private IEnumerator DishesLoop()
    {
        CatStage s = Stage;
        s.MoveToPlace(TablePoint);
        while (true)
        {
            s.Play(CatClip.Of(KI.EndDishes1));
            yield return new WaitForSeconds(DishesAtTableSeconds);
            s.MoveToPlace(SinkPoint);
            s.Play(CatClip.Of(KI.EndDishes2));
            s.Decor(CatDecorAnimation.SinkDishes);
            yield return new WaitForSeconds(DishesAtSinkSeconds);
            s.MoveToPlace(TablePoint);
        }
    }
}
