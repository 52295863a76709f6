/// <summary>The rooms of the home; also the index into every per-room list and the saved room list.</summary>
public enum RoomName { None = -1, LivingRoom = 0, Bathroom = 1, Kitchen = 2, Bedroom = 3, WorkRoom = 4 }
