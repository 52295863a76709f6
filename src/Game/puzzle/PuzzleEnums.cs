/// <summary>Where a tile is.</summary>
public enum CardState { OnBoard = 0, OnTray = 1, Removed = 2, Collected = 3 }

/// <summary>The four boosters.</summary>
public enum LifelineType { Remove = 0, Undo = 1, Shuffle = 2, Slot = 3 }

/// <summary>Answer of the Remove booster.</summary>
public enum RemoveState { Success = 0, NotEnoughSpace = 1, NoCardToRemove = 2 }
