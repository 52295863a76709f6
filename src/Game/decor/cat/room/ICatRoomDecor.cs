using Engine;

/// <summary>What the cat's missions ask of a room's decor: which groups are bought, which look a group shows, and the looks' own mission animations.</summary>
public interface ICatRoomDecor
{
    bool IsGroupBought(int groupIndex);

    /// <summary>The option shown by the group that dresses the cat; 0 when none shows.</summary>
    int ShownOption(CatDecorGroup group);

    /// <summary>Plays a look's part of a mission (nothing when the group is not bought).</summary>
    void PlayCatAnimation(CatDecorAnimation animation);

    /// <summary>The look playing <paramref name="animation"/> draws the cat itself, so the cat hides meanwhile.</summary>
    bool DrawsCat(CatDecorAnimation animation);

    /// <summary>A decor button shown now lies over the world area around <paramref name="centre"/> (half sizes given).</summary>
    bool IsButtonOver(Vector3 centre, Vector2 halfSize);

    /// <summary>Shows or puts away the room's decor buttons (they would cover the cat's films).</summary>
    void SetButtonsShown(bool shown);

    /// <summary>The room's last mission just ended: the group kept back until then may now be offered.</summary>
    void CatMissionsDone();
}
