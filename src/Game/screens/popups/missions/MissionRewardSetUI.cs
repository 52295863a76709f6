using Engine;
using Mission;

/// <summary>
/// One row of the mission list: the mission's number, whether it is claimed, current or still to come, and the
/// rewards of the current and coming ones.
/// </summary>
public sealed class MissionRewardSetUI : Behaviour
{
    public const string GoalTerm = "mission.goal";

    public Label orderTmp;
    /// <summary>What the mission asks for, on current and coming rows.</summary>
    public Label goalTmp;
    public GameObject claimedObj, claimedOrderObj, currentObj, currentOrderObj, nextObj, nextOrderObj;
    /// <summary>Holder of one reward, and of up to three.</summary>
    public GameObject type1Obj, type3Obj;
    public List<MissionRewardUI> typeList = new();
    /// <summary>The collected count of the list's kind, against which the current row counts as claimed.</summary>
    public int collected;

    public void Init(int order, int currentId, MissionData missionData)
    {
        MissionTexts.ShowText(orderTmp, (order + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (GameObject go in new[] { claimedObj, claimedOrderObj, currentObj, currentOrderObj, nextObj, nextOrderObj, type1Obj, type3Obj })
            if (go) go.SetActive(false);

        bool claimed = order < currentId || order == currentId && missionData is not null && collected == missionData.missionAmount;
        if (goalTmp) goalTmp.gameObject.SetActive(!claimed && missionData is not null);
        if (claimed)
        {
            Show(claimedObj, claimedOrderObj);
            return;
        }
        if (goalTmp && missionData is not null) goalTmp.SetTerm(GoalTerm, missionData.missionAmount);
        if (order == currentId) Show(currentObj, currentOrderObj);
        else Show(nextObj, nextOrderObj);
        ShowRewards(missionData?.rewards ?? []);
    }

    /// <summary>Space between the rewards in the holder of three.</summary>
    public float rewardSpacing = 124f;

    /// <summary>One reward in the single holder; two or three in the holder of three, centred, the unused places hidden.</summary>
    private void ShowRewards(MissionReward[] rewards)
    {
        if (rewards.Length == 0) return;
        GameObject holder = rewards.Length == 1 ? type1Obj : type3Obj;
        if (!holder) return;
        holder.SetActive(true);
        typeList = new List<MissionRewardUI>(holder.GetComponentsInChildren<MissionRewardUI>(true));
        for (int i = 0; i < typeList.Count; i++)
        {
            bool used = i < rewards.Length;
            typeList[i].gameObject.SetActive(used);
            if (!used) continue;
            typeList[i].Init(rewards[i]);
            if (holder == type3Obj)
            {
                int shown = Math.Min(rewards.Length, typeList.Count);
                RectTransform rt = typeList[i].rectTransform;
                rt.anchoredPosition = new Vector2((i - (shown - 1) / 2f) * rewardSpacing, rt.anchoredPosition.y);
            }
        }
    }

    private static void Show(GameObject state, GameObject order)
    {
        if (state) state.SetActive(true);
        if (order) order.SetActive(true);
    }
}
