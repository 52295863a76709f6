/// <summary>The living room: its cat missions are 0 to 4.</summary>
public class LivingRoom : DecorRoomBase { }

/// <summary>The bathroom: its cat missions are 5 to 9.</summary>
public class Bathroom : DecorRoomBase { }

/// <summary>The kitchen: its cat missions are 10 to 13.</summary>
public class Kitchen : DecorRoomBase { }

/// <summary>The bedroom: its cat missions are 14 to 18.</summary>
public class Bedroom : DecorRoomBase { }

/// <summary>The work room: its cat missions are 19 to 23.</summary>
public class WorkRoom : DecorRoomBase { }
