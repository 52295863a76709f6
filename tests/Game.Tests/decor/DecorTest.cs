using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Decor;

/// <summary>The real home scene with its decor, started from a record the test writes.</summary>
public abstract class DecorTest : CatScenesTest
{
    protected DecorManager Decor => DecorManager.Instance;
    protected DecorRoomBase Room => Decor.CurrentHomeRoom;
    protected PopupDecor Popup => UI.PopupDecor;

    protected DecorGroup Group(int index) => Room.decorGroups[index];

    /// <summary>At home with these record fields; unless they say otherwise, no cat mission takes the stage (its level gate is far ahead).</summary>
    protected void StartDecorHome(string fields)
    {
        if (!fields.Contains("catMission")) fields += ",\"catMissionPreviousLevel\":1000";
        StartAtHome(fields);
    }

    /// <summary>A record with every group of room 0 but <paramref name="except"/> bought (as JSON fields).</summary>
    protected static string RoomBought(int room, int groups, params int[] except)
    {
        var list = new List<string>();
        for (int r = 0; r <= room; r++)
        {
            int count = DecorCatalogue.Current.GroupCount(r);
            var states = new List<string>();
            for (int g = 0; g < count; g++)
            {
                bool bought = r < room || (g < groups && !except.Contains(g));
                states.Add($"{{\"isUnlocked\":{(bought ? "true" : "false")},\"isAdsUnlocked\":false,\"selectingIndex\":0}}");
            }
            list.Add($"{{\"isUnlocked\":true,\"groupStateList\":[{string.Join(",", states)}]}}");
        }
        return ",\"roomStateList\":[" + string.Join(",", list) + "]";
    }

    /// <summary>Waits out any tweens and flights (the input blocker is down afterwards).</summary>
    protected void Settle(float seconds = 2f) => host.Advance(seconds);
}
