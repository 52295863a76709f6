/// <summary>A daily-quest chest: not reached yet, reached and waiting for its tap, claimed.</summary>
public enum ChestState { NotComplete = 0, Completed = 1, Claimed = 2 }
