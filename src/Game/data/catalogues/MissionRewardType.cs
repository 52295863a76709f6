/// <summary>What a normal or gold mission pays; <see cref="UnlimitedLive"/> amounts are minutes.</summary>
public enum MissionRewardType { Coin = 0, Diamond = 1, UnlimitedLive = 2, Remove = 3, Undo = 4, Shuffle = 5 }
