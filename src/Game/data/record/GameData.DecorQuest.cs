using System.Collections;

public partial class GameData
{
    /// <summary>
    /// Once the shown room's groups are known: a Complete_Decor quest is hidden and counts as done when fewer than
    /// two groups are left to buy, and shown and open otherwise. A quest the player already completed today stays as it is.
    /// </summary>
    public IEnumerator SetQuestCompleteDecor(QuestData quest)
    {
        while (!ShownRoomHasGroups()) yield return null;
        int position = daily_quest_list.IndexOf(quest);
        if (position >= 0 && position < daily_quest_state.Count && daily_quest_state[position] > 0) yield break;
        int left = 0;
        foreach (GroupState group in roomStateList[selectingRoomIndex].groupStateList)
            if (!group.isUnlocked) left++;
        bool nearlyDone = left < 2;
        quest.isDisplay = !nearlyDone;
        quest.isCompleted = nearlyDone;
    }

    private bool ShownRoomHasGroups() =>
        selectingRoomIndex >= 0 && selectingRoomIndex < roomStateList.Count && roomStateList[selectingRoomIndex].groupStateList.Count > 0;
}
