/*
 * Makes a record usable where its stored text held null, working from the outer lists inward so
 * that each level exists before its entries are visited.
 */
using System.Collections.Generic;

public partial class GameData
{
    /// <summary>Replaces lists a stored text left null ("key": null) by empty ones, so no reader meets a missing list.</summary>
    public void FillMissingLists()
    {
        levelRandomList ??= new List<int>();
        roomStateList ??= new List<RoomState>();
        for (int i = 0; i < roomStateList.Count; i++)
        {
            // Replaced rather than removed, so later rooms keep the positions that
            // selectingRoomIndex refers to.
            roomStateList[i] ??= new RoomState();
            roomStateList[i].groupStateList ??= new List<GroupState>();
            for (int g = 0; g < roomStateList[i].groupStateList.Count; g++) roomStateList[i].groupStateList[g] ??= new GroupState();
        }
        normalMissionCardIds ??= new List<int>();
        daily_chest_state ??= new List<int>();
        daily_quest_state ??= new List<int>();
        daily_quest_list ??= new List<QuestData>();
        // Must run before the loop below, which reads each quest's fields.
        daily_quest_list.RemoveAll(q => q is null);
        foreach (QuestData quest in daily_quest_list)
        {
            quest.quest_description ??= "";
            quest.quest_first_param_list ??= System.Array.Empty<int>();
        }
    }
}
