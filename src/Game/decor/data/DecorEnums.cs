/// <summary>How a decor group is bought.</summary>
public enum DecorPurchaseType { Coin = 0, Diamond = 1, WatchAds = 2 }

/// <summary>What a room checkpoint gives.</summary>
public enum DecorRewardType { Diamond = 0, Remove = 1, Undo = 2, Shuffle = 3, UnlimitedLives = 4 }
