using System;
using System.Collections.Generic;
using Engine;

/// <summary>One reward of a room checkpoint: diamonds, boosters, or minutes of unlimited lives.</summary>
[Serializable]
public class DecorReward
{
    public DecorRewardType type;
    public int amount;
}

/// <summary>The rewards of one room checkpoint.</summary>
[Serializable]
public class DecorRewardSet
{
    public DecorReward[] set = Array.Empty<DecorReward>();
}

/// <summary>One look of a decor group: which picture of the art's decor table, and how it shows.</summary>
[Serializable]
public class DecorOptionData
{
    /// <summary>The look's number in the art's decor table for this group.</summary>
    public int look;
    /// <summary>Choosing this look needs the group's one-time ad unlock.</summary>
    public bool isAds;
    /// <summary>Animation played when the look is shown (see <see cref="DecorLookRig"/>).</summary>
    public string showAnimation = DecorLookRig.ShowPop;
    /// <summary>The look draws above its neighbours while its show animation plays.</summary>
    public bool isOverrideSorting;
}

/// <summary>One decor group of a room: its price, name term, looks, and the groups it needs first.</summary>
[Serializable]
public class DecorGroupData
{
    /// <summary>The group's name in the art's decor table (room folder + group).</summary>
    public string key;
    public DecorPurchaseType purchaseType;
    /// <summary>In coins or diamonds; not used for ad groups.</summary>
    public int price;
    /// <summary>Term of the group's display name.</summary>
    public string groupName;
    public DecorOptionData[] options = Array.Empty<DecorOptionData>();
    /// <summary>Groups of the same room to buy before this one is offered.</summary>
    public int[] parentGroups = Array.Empty<int>();
    /// <summary>The room's finishing group: offered only once the room's cat missions are done.</summary>
    public bool isLast;
}

/// <summary>One room: its groups in order and its three checkpoint reward sets.</summary>
[Serializable]
public class DecorRoomData
{
    public RoomName roomName;
    /// <summary>The room's folder under art/decor.</summary>
    public string key;
    public DecorGroupData[] decorGroups = Array.Empty<DecorGroupData>();
    public DecorRewardSet[] decorRewardSets = Array.Empty<DecorRewardSet>();
}

/// <summary>The five rooms of the home, as authored in data/decor_rooms.json, joined with the art's decor table.</summary>
[Serializable]
public class DecorCatalogue
{
    public const string FilePath = "data/decor_rooms.json";
    public const int RoomCount = 5;
    public const int LastRoomIndex = RoomCount - 1;

    public DecorRoomData[] rooms = Array.Empty<DecorRoomData>();

    private sealed class Holder { public DecorCatalogue value; }
    private static readonly WorldLocal<Holder> loaded = new(() => new Holder());

    /// <summary>The packaged catalogue (read once per world); an empty one, logged, when the file cannot be read.</summary>
    public static DecorCatalogue Current
    {
        get => loaded.Value.value ??= CatalogueFiles.Read<DecorCatalogue>(FilePath) ?? new DecorCatalogue();
        set => loaded.Value.value = value;
    }

    /// <summary>Room <paramref name="index"/>; null when the catalogue has no such room.</summary>
    public DecorRoomData Room(int index) => index >= 0 && index < rooms.Length ? rooms[index] : null;

    public int GroupCount(int room) => Room(room)?.decorGroups.Length ?? 0;

    /// <summary>Group <paramref name="group"/> of room <paramref name="room"/>; null when absent.</summary>
    public DecorGroupData Group(int room, int group)
    {
        DecorGroupData[] groups = Room(room)?.decorGroups;
        return groups is not null && group >= 0 && group < groups.Length ? groups[group] : null;
    }
}
