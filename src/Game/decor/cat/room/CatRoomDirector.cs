using Engine;

/// <summary>
/// The cat's life in one room: which state the room shows (a replay of a done mission, idling and walking, or
/// the current mission with its bubble and films), the idle-and-walk routine and the kitchen's loops. One per
/// room, on the room's object; the room calls <see cref="SetupCatMission"/> when it is first shown and again
/// every time it is shown, and the routines stop when it is hidden.
/// </summary>
public sealed partial class CatRoomDirector : Behaviour
{
    public const float WalkStartSeconds = 0.4f, WalkEndSeconds = 0.4f, AfterWalkIdleSeconds = 2f, BeforeWalkIdleSeconds = 1f;

    public RoomName roomName = RoomName.None;
    public int lastMissionIndex;
    public CatRoomPoints points;
    public ICatRoomDecor decor;
    public CatSceneObjects scene;
    public GameData gameData;
    /// <summary>The current mission when the room was last set up; null once every mission is done.</summary>
    public CatMissionData catMission;
    /// <summary>What the room showed at its last set-up.</summary>
    public CatMissionOutcome outcome;

    private Coroutine idleAndWalkRoutine;
    private Coroutine kitchenLoopRoutine;
    private CatStage stage;

    public int RoomIndex => (int)roomName;
    public CatSkeleton Cat => scene?.catHome;
    public bool IsWalking => idleAndWalkRoutine is { IsDone: false };

    /// <summary>Takes the room's places, decor and the shared objects; call before the first set-up.</summary>
    public void Initialize(RoomName room, CatRoomPoints roomPoints, ICatRoomDecor roomDecor, CatSceneObjects shared, GameData data)
    {
        roomName = room;
        lastMissionIndex = CatMissionRules.LastMissionIndex((int)room);
        points = roomPoints;
        decor = roomDecor;
        scene = shared;
        gameData = data;
        stage = null;
    }

    internal CatStage Stage
    {
        get
        {
            if (stage is not null && stage.cat == Cat) return stage;
            stage = new CatStage(roomName, Cat, points, decor, Rng.Range);
            if (roomName == RoomName.Kitchen)
            {
                stage.startCookingLoop = () => StartKitchenLoop(CookingLoop());
                stage.startDishesLoop = () => StartKitchenLoop(DishesLoop());
            }
            return stage;
        }
    }

    /// <summary>The state this room shows: the cat in the room, the bubble and smoke hidden, then one of the five outcomes.</summary>
    public CatMissionOutcome SetupCatMission()
    {
        if (Cat is null || gameData is null) return outcome;
        StopCinematics();
        StopIdleAndWalk();
        StopKitchenLoop();
        CatStage s = Stage;
        s.body.SetParent(transform, false);
        s.body.SetAsLastSibling();
        s.ShowCat();
        Cat.UnpauseAnimation();
        catMission = DataManager.InstanceExisted() ? DataManager.Instance.GetCurrentCatMission() : null;
        if (scene.thoughtBubble) scene.thoughtBubble.Hide();
        if (scene.smoke) scene.smoke.gameObject.SetActive(false);

        outcome = CatMissionRules.Decide(RoomIndex, gameData, catMission);
        switch (outcome)
        {
            case CatMissionOutcome.IdleAndWalk:
                PlayCatIdleAndWalkAnimation();
                break;
            case CatMissionOutcome.Current:
                SetupCurrentCatMission();
                break;
            default:
                PlayCatMissionAnimation();
                break;
        }
        return outcome;
    }

    /// <summary>The room's missions are done: none is left, or the current one belongs to a later room.</summary>
    public bool IsCatMissionCompleted() =>
        CatMissionRules.IsCatMissionCompleted(DataManager.InstanceExisted() ? DataManager.Instance.GetCurrentCatMission() : catMission, RoomIndex);

    /// <summary>Every group the current mission needs is bought in this room.</summary>
    public bool IsDecorConditionFulfilled() =>
        CatMissionRules.IsDecorConditionFulfilled(catMission, g => decor is not null && decor.IsGroupBought(g));

    /// <summary>
    /// The current mission of this room: not ready (decor missing) shows a replay; otherwise it begins if it was
    /// waiting (with the zoom film), the bubble shows, and a mission finished by a won level plays its end film.
    /// </summary>
    public void SetupCurrentCatMission()
    {
        Stage.ShowCat();
        if (!IsDecorConditionFulfilled())
        {
            PlayCatMissionAnimation();
            return;
        }
        if (CatMissionProgress.Begin(gameData)) StartCatMissionCinematic();

        CatMissionScript script = CatMissionScripts.Of(gameData.catMissionIndex);
        if (script is null || CatMissionRules.RoomOfMission(script.index) != RoomIndex) return;
        SetupThoughtBubble();
        if (script.IsInPlace) SetupGenericMission();
        else SetupMissionAtPlace(script);
    }

    /// <summary>A mission done where the cat stands: it asks from a standing place and, once finished, turns to the activity there.</summary>
    public void SetupGenericMission()
    {
        CatMissionScript script = CatMissionScripts.Of(gameData.catMissionIndex);
        if (script is null) return;
        CatStage s = Stage;
        if (script.fixedStand >= 0) s.MoveToStand(script.fixedStand);
        else SetRandomCatPosition();
        s.Play(script.start);
        if (!CatMissionRules.IsStarted(gameData)) EndFilm(script);
    }

    /// <summary>A mission done at a place: the cat asks from a standing place, and once finished waits at the place for its film.</summary>
    private void SetupMissionAtPlace(CatMissionScript script)
    {
        CatStage s = Stage;
        if (CatMissionRules.IsStarted(gameData))
        {
            SetRandomCatPosition();
            s.Play(script.start);
            return;
        }
        s.MoveToPlace(script.place, script.placePoint);
        s.Play(script.start);
        EndFilm(script);
    }

    private void EndFilm(CatMissionScript script)
    {
        CatStage s = Stage;
        EndCatMissionCinematic(script.smokeScale, script.smokeOffset, () => script.change?.Invoke(s),
            script.startStep is null ? null : () => script.startStep(s));
    }

    /// <summary>
    /// Shows one of the room's missions, drawn at random, in its done state; a mission not done yet falls back to
    /// idling and walking.
    /// </summary>
    public void PlayCatMissionAnimation()
    {
        StopIdleAndWalk();
        int index = CatMissionRules.DrawReplayIndex(RoomIndex, Rng.Range);
        CatMissionScript script = CatMissionScripts.Of(index);
        if (script is null || !CatMissionRules.IsMissionDone(gameData, index))
        {
            PlayCatIdleAndWalkAnimation();
            return;
        }
        CatStage s = Stage;
        s.ShowCat();
        Cat.TurnLeft();
        script.replay?.Invoke(s);
    }

    /// <summary>Shows the bubble over the cat with the wanted tile.</summary>
    public void SetupThoughtBubble()
    {
        if (!scene.thoughtBubble || catMission is null) return;
        scene.thoughtBubble.Follow(Stage.body);
        scene.thoughtBubble.ChangeIcon(catMission.cardId);
        scene.thoughtBubble.Show();
        // The end film shows the big picture: read it now rather than in the middle of the flight.
        if (DataManager.InstanceExisted()) _ = DataManager.Instance.GetCardData(catMission.cardId)?.itemBigSprite;
    }

    public void SetRandomCatPosition() => Stage.MoveToRandomStand();

    /// <summary>Idling and walking: back and forth along a route drawn at random, or, without routes, the random idle at a standing place.</summary>
    public void PlayCatIdleAndWalkAnimation()
    {
        StopIdleAndWalk();
        if (Cat is null) return;
        if (points is null || !points.HasRoutes)
        {
            SetRandomCatPosition();
            Cat.SetRandomFullIdleAnimation();
            return;
        }
        idleAndWalkRoutine = StartCoroutine(IdleAndWalkRoutine());
    }

    /// <summary>Stops a running walk and the cat's movement.</summary>
    public void StopIdleAndWalk()
    {
        if (idleAndWalkRoutine is not null) StopCoroutine(idleAndWalkRoutine);
        idleAndWalkRoutine = null;
        if (Cat is not null) Tween.Kill(Stage.body);
    }

    private System.Collections.IEnumerator IdleAndWalkRoutine()
    {
        CatStage s = Stage;
        List<CatRoomPoints.WalkPoints> routes = points.walkPointsWrappers.FindAll(w => w.points.Count > 0);
        CatRoomPoints.WalkPoints route = routes[Rng.Range(0, routes.Count)];
        var forward = route.points.ConvertAll(s.LocalOf);
        var back = new List<Vector3>(forward);
        back.Reverse();

        Cat.TurnLeft();
        s.body.localPosition = forward[0];
        Cat.SetAnimation(CatSkeleton.Full.WalkStart, false);
        yield return new WaitForSeconds(WalkStartSeconds);
        List<Vector3> path = forward;
        while (true)
        {
            Walk(s.body, path, points.walkDuration);
            Cat.SetAnimation(CatSkeleton.Full.Walk);
            yield return new WaitForSeconds(points.walkDuration);
            Cat.SetAnimation(CatSkeleton.Full.WalkEnd, false);
            yield return new WaitForSeconds(WalkEndSeconds);
            Cat.SetAnimation(CatSkeleton.Full.Idle1);
            yield return new WaitForSeconds(AfterWalkIdleSeconds);
            if (Rng.Range(0, 2) == 0)
            {
                Cat.SetAnimation(CatSkeleton.Full.Idle2);
                yield return new WaitForSeconds(CatSkeleton.Idle2Seconds);
            }
            else
            {
                Cat.SetAnimation(CatSkeleton.Full.Idle3);
                yield return new WaitForSeconds(CatSkeleton.Idle3Seconds);
            }
            Cat.SetAnimation(CatSkeleton.Full.Idle1);
            yield return new WaitForSeconds(BeforeWalkIdleSeconds);
            Cat.FlipX();
            Cat.SetAnimation(CatSkeleton.Full.WalkStart, false);
            yield return new WaitForSeconds(WalkStartSeconds);
            path = ReferenceEquals(path, forward) ? back : forward;
        }
    }

    /// <summary>Moves <paramref name="body"/> through the points in straight segments at an even pace, in <paramref name="seconds"/> in all.</summary>
    private static void Walk(Transform body, List<Vector3> path, float seconds)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        Sequence walk = Tween.Sequence().SetTarget(body);
        for (int i = 1; i < path.Count; i++)
        {
            float share = length > 0f ? Vector3.Distance(path[i - 1], path[i]) / length : 1f / (path.Count - 1);
            walk.Append(body.TweenLocalMove(path[i], seconds * share).SetEase(Ease.Linear));
        }
    }

    protected override void OnDisable()
    {
        StopIdleAndWalk();
        StopKitchenLoop();
        StopCinematics();
    }
}
