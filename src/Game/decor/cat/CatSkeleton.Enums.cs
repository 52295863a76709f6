public sealed partial class CatSkeleton
{
    /// <summary>Whole-body animations; the values index <see cref="CatData.full"/>.</summary>
    public enum Full { Idle1 = 0, Idle2 = 1, Idle3 = 2, LieStart = 3, LieLoop1 = 4, LieLoop2 = 5, LieEnd = 6, WalkStart = 7, Walk = 8, WalkEnd = 9, Boring = 10 }

    /// <summary>Face animations for screens that show the cat's head; the values index <see cref="CatData.head"/>.</summary>
    public enum Head { Idle1 = 0, Idle2 = 1, Happy = 2, Sad = 3, Victory = 4, Lose = 5 }

    /// <summary>Living-room mission animations; the same members, in the same order, as <see cref="LivingRoomSound"/>.</summary>
    public enum LivingRoom { StartMouse = 0, EndMouse = 1, StartWoolRoll = 2, EndWoolRoll = 3, StartMilk = 4, EndMilk = 5, StartBook = 6, EndBook = 7, StartPillow = 8, EndPillow = 9 }

    public enum Bathroom { StartShit = 0, EndShit = 1, StartToilet = 2, EndToilet = 3, StartSoap = 4, EndSoap = 5, StartToothBrush = 6, EndToothBrush = 7, StartMirror = 8, EndMirror = 9 }

    public enum Kitchen
    {
        StartFish = 0, StartCooking = 1, StartDishes = 2, StartClean = 3, EndFish = 4, EndCooking1 = 5, EndCooking2 = 6, EndCooking3 = 7,
        EndDishes1 = 8, EndDishes2 = 9, EndDishes3 = 10, EndClean1 = 11, EndClean2 = 12,
    }

    public enum Bedroom { EndBed = 0, EndCatFishingPole = 1, EndClothes = 2, EndMakeup = 3, EndScratching = 4, StartBed = 5, StartCatFishingPole = 6, StartClothes = 7, StartMakeup = 8, StartScratching = 9 }

    public enum WorkRoom { EndCatTree = 0, EndGym = 1, EndPC = 2, EndRun = 3, EndSleep = 4, StartCatTree = 5, StartGym = 6, StartPC = 7, StartRun = 8, StartSleep = 9 }
}
