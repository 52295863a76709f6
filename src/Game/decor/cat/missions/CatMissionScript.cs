using Engine;

/// <summary>
/// How one cat mission is acted out in its room: the start animation, where the cat waits and where it goes to
/// use the item, the smoke that hides the change, the change itself, what follows it, and the mission's done
/// state when it is replayed later.
/// </summary>
public sealed class CatMissionScript
{
    public int index;
    public CatClip start;
    /// <summary>Where the cat uses the item (a named place of the room and which of its points); none: where it stands.</summary>
    public string place;
    public int placePoint;
    /// <summary>In place, the cat always waits at this standing place; -1 for a random one.</summary>
    public int fixedStand = -1;
    public float smokeScale = CatMissionScripts.SmallSmoke;
    public Vector3 smokeOffset = CatMissionScripts.SmallSmokeOffset;
    /// <summary>Runs under the smoke: the cat turns into its activity.</summary>
    public Action<CatStage> change;
    /// <summary>Runs half a second later, when the smoke clears.</summary>
    public Action<CatStage> startStep;
    /// <summary>The done state shown when the mission is replayed, without any film.</summary>
    public Action<CatStage> replay;

    public bool IsInPlace => place is null;
}
