/// <summary>What a daily quest asks of the player.</summary>
public enum DailyQuestType
{
    Login = 0,
    Play_Normal_Level = 1,
    Win_Normal_Level = 2,
    Play_Minigame = 3,
    Watch_reward_ads = 4,
    Collect_Tile = 5,
    Complete_Decor = 6,
}
