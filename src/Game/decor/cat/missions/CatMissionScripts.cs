/*
 * Builds the table of mission scripts once and hands them out by mission index through Of.
 * CatRoomDirector reads a script to place the cat and play its start clip; after a level is won,
 * the end film runs change under the smoke and startStep once it clears, while a replay of a done
 * mission runs replay alone. InPlace and AtPlace fill the two kinds of script, and whether place
 * is set decides which path the director takes. The lambdas act on the CatStage handed to them and
 * keep nothing between calls, so the rooms can share one table.
 */
using Engine;
using static CatRoomPoints;
using LR = CatSkeleton.LivingRoom;
using BA = CatSkeleton.Bathroom;
using KI = CatSkeleton.Kitchen;
using BE = CatSkeleton.Bedroom;
using WR = CatSkeleton.WorkRoom;

/// <summary>
/// The 24 cat missions as they are acted out, by mission index: the living room's mouse, wool roll, milk, book
/// and pillow; the bathroom's litter box, toilet, bath, tooth brush and mirror; the kitchen's fish, cooking,
/// dishes and cleaning; the bedroom's scratching, fishing pole, clothes, make-up and bed; the work room's cat
/// tree, treadmill, nap, dumbbells and computer.
/// </summary>
public static class CatMissionScripts
{
    /// <summary>The smoke of a mission done where the cat stands.</summary>
    public const float SmallSmoke = 0.36f;
    /// <summary>
    /// Must stay above the scripts field: static fields are initialised in the order they are
    /// written, and Build reads this offset. Below it, the scripts using it would get a zero
    /// offset.
    /// </summary>
    public static readonly Vector3 SmallSmokeOffset = new(0f, 36f, 0f);

    /// <summary>
    /// Of looks scripts up by position, not by their index field, so entry n of Build must carry
    /// index n. With entries 3 and 4 swapped, mission 3 would act out the pillow instead of the
    /// book.
    /// </summary>
    private static readonly CatMissionScript[] scripts = Build();

    public static int Count => scripts.Length;

    /// <summary>The script of mission <paramref name="index"/>; null outside 0-23.</summary>
    public static CatMissionScript Of(int index) => index >= 0 && index < scripts.Length ? scripts[index] : null;

    /// <summary>
    /// The entries follow the room ranges of CatMissionRules (0-4, 5-9, 10-13, 14-18, 19-23), so a
    /// mission added or moved needs both changed. In AtPlace entries, change can count on the cat
    /// already waiting at the place's point, because the director moves it there before the film. A
    /// replay has no such start, so it must set the position, clip and decor itself.
    /// </summary>
    private static CatMissionScript[] Build() =>
    [
        InPlace(0, CatClip.Of(LR.StartMouse), CatClip.Of(LR.EndMouse)),
        InPlace(1, CatClip.Of(LR.StartWoolRoll), CatClip.Of(LR.EndWoolRoll)),
        InPlace(2, CatClip.Of(LR.StartMilk), CatClip.Of(LR.EndMilk)),
        AtPlace(3, CatClip.Of(LR.StartBook), BookPoint, 0, SmallSmoke, SmallSmokeOffset,
            change: s => s.Play(CatClip.Of(LR.EndBook)),
            replay: s => { s.MoveToPlace(BookPoint); s.Play(CatClip.Of(LR.EndBook)); }),
        AtPlace(4, CatClip.Of(LR.StartPillow), PillowPoint, 0, SmallSmoke, SmallSmokeOffset,
            change: s => s.Play(CatClip.Of(LR.EndPillow)),
            replay: s => { s.MoveToPlace(PillowPoint); s.Play(CatClip.Of(LR.EndPillow)); }),

        InPlace(5, CatClip.Of(BA.StartShit), CatClip.Of(BA.EndShit)),
        AtPlace(6, CatClip.Of(BA.StartToilet), ToiletPoints, 0, 0.5f, new Vector3(0f, 120f, 0f),
            change: s => s.Play(CatClip.Of(BA.EndToilet)),
            then: s => s.MoveToPlace(ToiletPoints, 1),
            replay: s => { s.MoveToPlace(ToiletPoints, 1); s.Play(CatClip.Of(BA.EndToilet)); }),
        AtPlace(7, CatClip.Of(BA.StartSoap), BathtubPoints, 0, 0.6f, new Vector3(0f, 140f, 0f),
            change: s => { s.Decor(CatDecorAnimation.BathtubSoap); s.Play(CatClip.Of(BA.EndSoap)); },
            then: s => s.MoveToPlace(BathtubPoints, 1),
            replay: s => { s.MoveToPlace(BathtubPoints, 1); s.Play(CatClip.Of(BA.EndSoap)); s.Decor(CatDecorAnimation.BathtubSoap); }),
        AtPlace(8, CatClip.Of(BA.StartToothBrush), SinkPoint, 0, 0.7f, new Vector3(20f, 120f, 0f),
            change: s => s.Play(CatClip.Of(BA.EndToothBrush)),
            then: s => s.Decor(CatDecorAnimation.MirrorToothBrush),
            replay: s => { s.MoveToPlace(SinkPoint); s.Play(CatClip.Of(BA.EndToothBrush)); s.Decor(CatDecorAnimation.MirrorToothBrush); }),
        AtPlace(9, CatClip.Of(BA.StartMirror), SinkPoint, 0, 0.7f, new Vector3(20f, 120f, 0f),
            change: s => s.Play(CatClip.Of(BA.EndMirror)),
            then: s => s.Decor(CatDecorAnimation.MirrorMirror),
            replay: s => { s.MoveToPlace(SinkPoint); s.Play(CatClip.Of(BA.EndMirror)); s.Decor(CatDecorAnimation.MirrorMirror); }),

        InPlace(10, CatClip.Of(KI.StartFish), CatClip.Of(KI.EndFish)),
        AtPlace(11, CatClip.Of(KI.StartCooking), InductionCookerPoint, 0, 0.6f, new Vector3(10f, 120f, 0f),
            change: s => s.startCookingLoop?.Invoke(),
            replay: s =>
            {
                // The film's change starts the director's endless cooking loop, but a replay
                // doesn't: the cat stays at the cooker with its own clip, EndCooking3, and never
                // goes to the table.
                s.MoveToPlace(InductionCookerPoint);
                s.Play(CatClip.Of(KI.EndCooking3));
                s.Decor(CatDecorAnimation.StoveCookRepeat);
                s.Decor(CatDecorAnimation.TableRaise);
            }),
        AtPlace(12, CatClip.Of(KI.StartDishes), TablePoint, 0, 0.6f, new Vector3(100f, 120f, 0f),
            change: s => s.startDishesLoop?.Invoke(),
            replay: s => { s.MoveToPlace(SinkPoint); s.Play(CatClip.Of(KI.EndDishes3)); s.Decor(CatDecorAnimation.SinkDishesRepeat); }),
        AtPlace(13, CatClip.Of(KI.StartClean), SinkPoint, 0, 0.6f, new Vector3(20f, 120f, 0f),
            change: s => { s.Play(CatClip.Of(KI.EndClean1)); s.Decor(CatDecorAnimation.SinkClean); },
            replay: s => { s.MoveToPlace(SinkPoint); s.Play(CatClip.Of(KI.EndClean2)); s.Decor(CatDecorAnimation.SinkCleanRepeat); }),

        InPlace(14, CatClip.Of(BE.StartScratching), CatClip.Of(BE.EndScratching)),
        InPlace(15, CatClip.Of(BE.StartCatFishingPole), CatClip.Of(BE.EndCatFishingPole)),
        InPlace(16, CatClip.Of(BE.StartClothes), CatClip.Of(BE.EndClothes)),
        AtPlace(17, CatClip.Of(BE.StartMakeup), MakeupPoint, 0, 0.7f, new Vector3(20f, 120f, 0f),
            change: s => s.Play(CatClip.Of(BE.EndMakeup)),
            then: s => { s.MoveToPlace(MakeupPoint, 1); s.Decor(CatDecorAnimation.MakeupMirror); },
            replay: s =>
            {
                // PlayCatMissionAnimation turns the cat left just before it calls replay, so a
                // replay that wants it facing right has to turn it here.
                s.cat.TurnRight();
                // Point 1 is where the film's later step leaves the cat; point 0 is only where it
                // waits for the film.
                s.MoveToPlace(MakeupPoint, 1);
                s.Play(CatClip.Of(BE.EndMakeup));
                s.Decor(CatDecorAnimation.MakeupMirror);
            }),
        AtPlace(18, CatClip.Of(BE.StartBed), BedPoint, 0, 0.7f, new Vector3(20f, 120f, 0f),
            change: s => s.HideIntoLook(CatDecorAnimation.BedSleep, CatClip.Of(BE.EndBed)),
            then: s => s.DecorWithCat(CatDecorAnimation.BedSleep),
            replay: s => { s.MoveToPlace(BedPoint); s.HideIntoLook(CatDecorAnimation.BedSleep, CatClip.Of(BE.EndBed)); s.DecorWithCat(CatDecorAnimation.BedSleep); }),

        InPlace(19, CatClip.Of(WR.StartCatTree), CatClip.Of(WR.EndCatTree), fixedStand: 1),
        AtPlace(20, CatClip.Of(WR.StartRun), RunPoint, 0, 0.6f, new Vector3(-100f, 36f, 0f),
            change: s => s.HideIntoLook(CatDecorAnimation.TreadmillRun, CatClip.Of(WR.EndRun)),
            then: s => s.DecorWithCat(CatDecorAnimation.TreadmillRun),
            replay: s => { s.MoveToPlace(RunPoint); s.HideIntoLook(CatDecorAnimation.TreadmillRun, CatClip.Of(WR.EndRun)); s.DecorWithCat(CatDecorAnimation.TreadmillRun); }),
        AtPlace(21, CatClip.Of(WR.StartSleep), SleepPoint, 0, 0.6f, new Vector3(0f, 100f, 0f),
            change: s => s.Play(CatClip.Of(WR.EndSleep)),
            then: s => { s.MoveToPlace(SleepPoint, 1); s.cat.TurnRight(); },
            replay: s => { s.cat.TurnRight(); s.MoveToPlace(SleepPoint, 1); s.Play(CatClip.Of(WR.EndSleep)); }),
        InPlace(22, CatClip.Of(WR.StartGym), CatClip.Of(WR.EndGym), change: Gym,
            replay: s => { s.MoveToRandomStand(); Gym(s); }),
        AtPlace(23, CatClip.Of(WR.StartPC), PcPoints, 0, 0.6f, new Vector3(0f, 100f, 0f),
            change: AtComputer,
            replay: AtComputer),
    ];

    /// <summary>
    /// Shared by mission 22's change and replay. It doesn't move the cat: in the film the cat is
    /// already at a stand, and the replay picks a random one first.
    /// </summary>
    private static void Gym(CatStage s)
    {
        // The shown option is read each time the mission plays, not when the table is built, so
        // the dumbbell follows the decor shown at that moment.
        s.cat.ChangeDumbbellSkin(s.ShownOption(CatDecorGroup.Dumbbell));
        s.Play(CatClip.Of(WR.EndGym));
    }

    /// <summary>
    /// Serves as both change and replay of mission 23, so it sets up everything without relying on
    /// where the cat was. In the film the whole switch, including the move from point 0 to point 1,
    /// happens under the smoke, and there is no later step.
    /// </summary>
    private static void AtComputer(CatStage s)
    {
        s.cat.TurnRight();
        s.MoveToPlace(PcPoints, 1);
        s.cat.ChangePcSkin(s.ShownOption(CatDecorGroup.Pc));
        s.Play(CatClip.Of(WR.EndPC));
        s.Decor(CatDecorAnimation.PcPc);
        s.Decor(CatDecorAnimation.DeskPc);
    }

    /// <summary>A mission done where the cat stands: the end clip under the small smoke; replayed at a standing place.</summary>
    private static CatMissionScript InPlace(int index, CatClip start, CatClip end, int fixedStand = -1,
        Action<CatStage> change = null, Action<CatStage> replay = null) => new()
    {
        index = index,
        start = start,
        fixedStand = fixedStand,
        change = change ?? (s => s.Play(end)),
        replay = replay ?? (s =>
        {
            // Zero is a valid stand, so only negative values mean random. This is the same choice
            // SetupGenericMission makes: the cat tree passes 1 and uses stand 1 both when asking
            // and when replayed.
            if (fixedStand >= 0) s.MoveToStand(fixedStand);
            else s.MoveToRandomStand();
            // The end clip is used only by the default change and replay. Mission 22 supplies
            // both, so the clip it passes is ignored and Gym plays it instead.
            s.Play(end);
        }),
    };

    /// <summary>
    /// Needs a non-null place, since that alone sends the director to SetupMissionAtPlace. The cat
    /// asks from a random stand until a level is won, then waits at the given point for the film.
    /// The smoke scale multiplies the scene's smoke unit, and the offset is added to the cat's
    /// position when the smoke starts, before change can move the cat. Without a then step, the
    /// film just resumes the paused clip when the smoke clears.
    /// </summary>
    private static CatMissionScript AtPlace(int index, CatClip start, string place, int point, float smokeScale, Vector3 smokeOffset,
        Action<CatStage> change, Action<CatStage> replay, Action<CatStage> then = null) => new()
    {
        index = index,
        start = start,
        place = place,
        placePoint = point,
        smokeScale = smokeScale,
        smokeOffset = smokeOffset,
        change = change,
        startStep = then,
        replay = replay,
    };
}
