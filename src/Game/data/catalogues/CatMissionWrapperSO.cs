using System;

/// <summary>One cat mission: in which room it happens, what decor it needs, from which level, and the wanted tile kind.</summary>
[Serializable]
public class CatMissionData
{
    public int roomIndex;
    /// <summary>Decor groups of the room that must be bought; negative entries are ignored.</summary>
    public int[] decorIndexs = Array.Empty<int>();
    /// <summary>Earliest level index.</summary>
    public int startLevelMin;
    /// <summary>Tile kind the cat asks for.</summary>
    public int cardId;
}

/// <summary>The ordered list of cat missions; <c>GameData.catMissionIndex</c> indexes it.</summary>
[Serializable]
public class CatMissionWrapperSO
{
    public CatMissionData[] missions = Array.Empty<CatMissionData>();
}
