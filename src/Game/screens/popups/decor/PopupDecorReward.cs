using Engine;

/// <summary>
/// A room checkpoint's reward: one line per reward, claimed as it is or doubled after an ad. The rewards are paid
/// when claimed, in one frame with the checkpoint cleared, and only then fly to their displays.
/// </summary>
public sealed class PopupDecorReward : PopupBase
{
    public const string AdPlacement = "decor_reward";
    /// <summary>The first reward line's centre below the content's top, and the step between lines; fewer lines than
    /// slots sit lower, in the middle of the space the slots take.</summary>
    public const float RowTopY = -340f, RowSpacing = 130f;
    public DecorRewardUI[] decorRewardsUi = [];
    public int roomIndex, checkpointIndex;
    public DecorReward[] decorRewards = [];
    private bool claimed;

    public void OnOpen(int roomId, int index, DecorReward[] rewards)
    {
        roomIndex = roomId;
        checkpointIndex = index;
        decorRewards = rewards ?? [];
        claimed = false;
        int shown = Math.Min(decorRewards.Length, decorRewardsUi.Length);
        float drop = (decorRewardsUi.Length - shown) * RowSpacing / 2f;
        for (int i = 0; i < decorRewardsUi.Length; i++)
        {
            bool used = i < shown;
            decorRewardsUi[i].gameObject.SetActive(used);
            if (!used) continue;
            RectTransform line = decorRewardsUi[i].rectTransform;
            line.anchoredPosition = new Vector2(line.anchoredPosition.x, RowTopY - i * RowSpacing - drop);
            decorRewardsUi[i].Init(decorRewards[i]);
        }
        ScreenServices.Current.RewardedAdsOffer(AdPlacement, "claim_decor_reward_x2");
    }

    public void ButtonClaim()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_decor_reward", "home", "decor");
        Claim(1);
    }

    public void ButtonClaimX2()
    {
        ButtonFeedback.Press(Sound.ClickForward, "claim_decor_reward_x2", "home", "decor");
        if (claimed) return;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, "claim_decor_reward_x2", () => Claim(2), null);
    }

    private void Claim(int multiplier)
    {
        if (claimed) return;
        claimed = true;
        foreach (DecorReward reward in decorRewards) DecorRewardUI.Grant(reward, multiplier);
        DecorManager.Instance.ClearCheckpoint();
        int shown = Math.Min(decorRewards.Length, decorRewardsUi.Length);
        if (shown == 0)
        {
            Finish();
            return;
        }
        // The lines fly for different times (diamonds as particles, boosters as icons): the popup closes after the last lands.
        int flying = shown;
        for (int i = 0; i < shown; i++) decorRewardsUi[i].ClaimReward(multiplier, () => { if (--flying == 0) Finish(); });
    }

    /// <summary>Every flight has landed: the popup closes; the room's last checkpoint opens the congratulation.</summary>
    private void Finish()
    {
        int room = roomIndex, checkpoint = checkpointIndex;
        Close(() =>
        {
            if (checkpoint == 2) UIManager.Instance.OpenPopupCongratulation(room + 1);
        });
    }
}
