/// <summary>
/// The cat's living-room sounds, in the order of the cat's living-room animations; the value indexes
/// <see cref="AudioManager.livingRoom"/>.
/// </summary>
public enum LivingRoomSound
{
    StartMouse = 0,
    EndMouse = 1,
    StartWoolRoll = 2,
    EndWoolRoll = 3,
    StartMilk = 4,
    EndMilk = 5,
    StartBook = 6,
    EndBook = 7,
    StartPillow = 8,
    EndPillow = 9,
}
