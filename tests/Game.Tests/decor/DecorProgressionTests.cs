/*
 * Plays the decor home from prepared saves. StartDecorHome takes JSON fields for the record, with
 * RoomBought adding which groups of a room are bought; the test then clicks, taps or holds, lets
 * Settle run time forward and reads Record and the screen. Popups and room movements take time, so
 * the checks after them depend on the Settle before. A checkpoint is recorded at the purchase, and
 * its reward opens once editing ends.
 */
using Engine;

namespace Game.Tests.Decor;

/// <summary>Checkpoint rewards, the room chain, the room shown at start, the miniatures, the long press and the tutorial.</summary>
public sealed class DecorProgressionTests : DecorTest
{
    [Fact]
    public void A_reward_waiting_from_before_a_restart_opens_at_home_once_nothing_else_is_on_screen_and_is_paid_once_with_taps_free_after_its_flights()
    {
        StartDecorHome(",\"levelIndex\":5,\"diamondAmount\":0,\"isCheckpointReward\":true,\"checkpointIndex\":1" + RoomBought(0, 1));
        Settle(1f);
        Assert.True(UI.PopupDecorReward.IsShowing);
        Assert.Equal(1, UI.PopupDecorReward.checkpointIndex);
        Assert.True(Record.isCheckpointReward);

        UI.PopupDecorReward.ButtonClaim();
        // Paid by the claim itself, before any time passes for the flights: 0 diamonds become 10,
        // the flag drops and the index goes back to -1.
        Assert.Equal(10, Record.diamondAmount);
        Assert.False(Record.isCheckpointReward);
        Assert.Equal(-1, Record.checkpointIndex);
        Settle(3f);
        Assert.False(UI.PopupDecorReward.IsShowing);
        // The diamonds' particles land after the booster's icon: the popup waits for both, so no flight holds the taps.
        Assert.False(UI.IsUIBlockerActive);

        // Opens and closes the decor popup, since the end of editing is when a waiting reward
        // shows; the claimed one must not come back.
        Group(0).OnClickSelect();
        Settle(0.6f);
        Popup.ButtonBack();
        Settle(1f);
        Assert.False(UI.PopupDecorReward.IsShowing);
        Assert.Equal(10, Record.diamondAmount);
    }

    [Fact]
    public void While_a_floor_look_is_chosen_the_room_rises_so_the_look_shows_above_the_popup_and_settles_back_after()
    {
        StartDecorHome(",\"coinAmount\":5000,\"levelIndex\":5" + RoomBought(0, 1));
        DecorGroup rug = Room.decorGroups.First(g => g.name.EndsWith("_rug"));
        RectTransform holder = (RectTransform)Decor.RoomHolderTransform;
        Vector2 rest = holder.anchoredPosition;
        rug.OnClickSelect();
        Settle(0.6f);
        rug.OnClickBuy();
        Settle();
        Assert.True(rug.IsUnlocked());
        Assert.True(holder.anchoredPosition.y > rest.y + 100f, "the room did not rise");
        RectTransform look = rug.options[rug.GetActiveOptionIndex()].rectTransform;
        // Only covers belonging to the popup count; other decor may overlap the rug.
        Assert.DoesNotContain(DrawnOver.Find(look), c => c.graphic.transform.IsChildOf(Popup.transform));

        Popup.OnClickConfirm();
        Settle(1f);
        Assert.Equal(rest, holder.anchoredPosition);
    }

    [Fact]
    public void Buying_the_group_that_ends_a_segment_records_its_checkpoint_in_the_same_frame()
    {
        StartDecorHome(",\"coinAmount\":5000,\"levelIndex\":5" + RoomBought(0, 1));
        Group(2).OnClickSelect();
        Settle(0.6f);
        Group(2).OnClickBuy();
        Settle();
        // Read before the popup is confirmed, so it is the purchase that records the checkpoint
        // and not the end of editing.
        Assert.True(Record.isCheckpointReward);
        Assert.Equal(0, Record.checkpointIndex);
        Popup.OnClickConfirm();
        Settle(1f);
        Assert.True(UI.PopupDecorReward.IsShowing);
        // True only with two active entries in decorRewardsUi, as many as the undo and shuffle of
        // the first checkpoint.
        Assert.Equal(3, UI.PopupDecorReward.decorRewardsUi.Count(r => r.gameObject.ActiveSelf) + 1);
    }

    [Fact]
    public void A_reward_still_waiting_when_the_next_checkpoint_is_reached_is_paid_then_instead_of_being_lost()
    {
        // The first checkpoint's reward (an undo and a shuffle) was left waiting when the game closed.
        StartDecorHome(",\"coinAmount\":5000,\"levelIndex\":5,\"undoAmount\":0,\"shuffleAmount\":0,\"isCheckpointReward\":true,\"checkpointIndex\":0"
            + RoomBought(0, 3));
        // Clicked without a Settle first, because the waiting reward would otherwise open by
        // itself, as in the first test.
        Group(3).OnClickSelect();
        Settle(0.6f);
        Group(3).OnClickBuy();
        Settle();
        Assert.True(Group(3).IsUnlocked());
        // The record holds one checkpoint index, so the old reward is paid, 0 to 1 for both
        // boosters, when index 1 takes the place of 0.
        Assert.Equal(1, Record.undoAmount);
        Assert.Equal(1, Record.shuffleAmount);
        Assert.True(Record.isCheckpointReward);
        Assert.Equal(1, Record.checkpointIndex);
    }

    [Fact]
    public void Finishing_a_room_opens_the_next_with_a_single_miniature_and_the_last_room_says_more_are_coming()
    {
        // Every mission done: the last groups are on offer.
        StartDecorHome(",\"coinAmount\":50000,\"levelIndex\":120,\"catMissionIndex\":24" + RoomBought(0, 8, 5, 7));
        Assert.False(Record.roomStateList[1].isUnlocked);
        Group(5).OnClickSelect();
        Settle(0.6f);
        Group(5).OnClickBuy();
        Settle();
        Assert.True(Record.roomStateList[1].isUnlocked);
        Assert.NotNull(Decor.roomsPanelRooms[1]);
        RoomsPanel.DecorRoom miniature = Decor.roomsPanelRooms[1];
        Group(7).OnClickSelect();
        Settle(0.6f);
        Group(7).OnClickBuy();
        Settle();
        // The later purchase must keep the same miniature: Same checks the list, and Single, with
        // inactive children included, checks that no copy was added under the slot.
        Assert.Same(miniature, Decor.roomsPanelRooms[1]);
        Assert.Single(((PanelRoom)UI.FormHome.panelRoom).roomSlots[1].GetComponentsInChildren<RoomsPanel.DecorRoom>(true));

        // RoomCount is one past the last index, so there is no next room to show.
        UI.OpenPopupCongratulation(DecorCatalogue.RoomCount);
        Assert.True(UI.PopupCongratulation.comingSoonObj.ActiveSelf);
        Assert.True(UI.PopupCongratulation.descriptionObjects[^1].ActiveSelf);
        // Continue must leave this at the last room and not move on to an index without a room.
        Record.selectingRoomIndex = DecorCatalogue.LastRoomIndex;
        UI.PopupCongratulation.OnClickContinue();
        Settle();
        Assert.Equal(DecorCatalogue.LastRoomIndex, Record.selectingRoomIndex);
    }

    [Fact]
    public void The_congratulation_shows_the_new_room_s_picture_uncovered_and_moves_the_home_and_the_cat_there()
    {
        StartDecorHome(",\"levelIndex\":20" + RoomBought(1, 0));
        UI.OpenPopupCongratulation(1);
        Settle(1f);
        Assert.False(UI.PopupCongratulation.comingSoonObj.ActiveSelf);
        Assert.True(UI.PopupCongratulation.descriptionObjects[0].ActiveSelf);
        Image picture = UI.PopupCongratulation.roomIconImg;
        Assert.Same(ThemeArt.Sprite(DecorArtTable.Preview(1)), picture.sprite);
        // Children count as covers too, so nothing inside the picture may hide it either.
        Assert.Empty(DrawnOver.Find(picture.rectTransform, countChildren: true));
        UI.PopupCongratulation.OnClickContinue();
        Settle(3f);
        Assert.Equal(1, Record.selectingRoomIndex);
        Assert.Equal(RoomName.Bathroom, Room.roomName);
        Assert.False(Decor.homePanelRooms[0].gameObject.ActiveSelf);
        Assert.False(UI.IsUIBlockerActive);
        // The cat came along, standing in the new room on the screen (not where places worked out at no size put it).
        Transform cat = PanelHome.Instance.homeCat.transform;
        Assert.True(cat.IsChildOf(Room.transform));
        Vector2 at = RectTransformUtility.WorldToScreenPoint(cat, cat.position);
        Assert.InRange(at.x, 0f, world.App.screenWidth);
        Assert.InRange(at.y, 0f, world.App.screenHeight);
    }

    [Fact]
    public void At_start_a_cat_mission_room_past_its_level_gate_is_shown_over_the_chosen_room()
    {
        // The save asks for room 0, with level 16 four past catMissionPreviousLevel. The start
        // rewrites selectingRoomIndex itself to 1, not just the view.
        StartDecorHome(",\"levelIndex\":16,\"catMissionIndex\":5,\"catMissionPreviousLevel\":12,\"selectingRoomIndex\":0" + RoomBought(1, 0));
        Assert.Equal(1, Record.selectingRoomIndex);
        Assert.Equal(RoomName.Bathroom, Room.roomName);
    }

    [Fact]
    public void The_rooms_page_switches_the_home_back_to_an_opened_room()
    {
        StartDecorHome(",\"levelIndex\":20,\"catMissionIndex\":24,\"selectingRoomIndex\":1" + RoomBought(1, 0));
        Assert.Equal(RoomName.Bathroom, Room.roomName);
        Decor.roomsPanelRooms[0].OnClickSelect();
        Settle();
        Assert.Equal(0, Record.selectingRoomIndex);
        Assert.Equal(RoomName.LivingRoom, Room.roomName);
        // The room now shown offers no select button; the one just left does.
        Assert.False(Decor.roomsPanelRooms[0].selectButtonObject.ActiveSelf);
        Assert.True(Decor.roomsPanelRooms[1].selectButtonObject.ActiveSelf);
    }

    [Fact]
    public void Holding_a_look_opens_its_group_after_the_hold_and_not_before()
    {
        StartDecorHome(",\"levelIndex\":5" + RoomBought(0, 1));
        DecorOption sofa = Group(0).options[0];
        // A point on the sofa's cushions (the middle of the picture is the gap before the lamp).
        RectTransform tap = sofa.selectButtonImage.rectTransform;
        Rect r = tap.rect;
        // A Rect's x and y are its lower-left corner, so this is 30% across and 40% up, turned
        // into screen coordinates.
        Vector2 at = RectTransformUtility.WorldToScreenPoint(tap, tap.TransformPoint(new Vector2(r.x + r.width * 0.3f, r.y + r.height * 0.4f)));
        host.PointerDown(at);
        host.Advance(0.3f);
        // Released after 0.3 seconds; the further 0.6 gives a hold that ignored the release time
        // to open the popup.
        host.PointerUp(at);
        host.Advance(0.6f);
        // Popup may still be null here, which counts as not showing.
        Assert.False(Popup?.IsShowing ?? false);

        host.PointerDown(at);
        host.Advance(0.3f);
        Assert.True(Decor.HoldProgressTransform.gameObject.ActiveSelf);
        // 0.3 and 0.5 make 0.8 seconds with the pointer still down: the popup opens during the
        // hold, not on release.
        host.Advance(0.5f);
        Assert.True(Popup.IsShowing);
        Assert.False(Decor.HoldProgressTransform.gameObject.ActiveSelf);
        host.PointerUp(at);
    }

    [Fact]
    public void The_first_decor_tutorial_points_at_the_sofa_then_its_price_then_the_looks()
    {
        // Level 1 with no group bought brings up the tutorial; the 300 coins are there to buy the
        // sofa.
        StartDecorHome(",\"coinAmount\":300,\"levelIndex\":1" + RoomBought(0, 0));
        Assert.True(Decor.IsDecorTutorial());
        Assert.True(Decor.IsTutorialBackgroundActive());
        Assert.True(Decor.tutorial.descriptionObjects[0].ActiveSelf);
        Tap(Group(0).selectButtonTransform);
        Settle(0.6f);
        Assert.True(Popup.IsShowing);
        Tap(Group(0).buyButtonTransform);
        Settle(2.5f);
        Assert.True(Record.roomStateList[0].groupStateList[0].isUnlocked);
        Assert.True(Decor.tutorial.descriptionObjects[1].ActiveSelf);
        Popup.OnClickConfirm();
        Settle();
        Assert.False(Decor.IsTutorialBackgroundActive());
        Assert.True(Decor.tutorial.descriptionObjects[2].ActiveSelf);
        Assert.True(Decor.tutorial.hand.gameObject.ActiveSelf);
        // The guide goes away by time, so the wait is one second longer than its constant; the
        // hand is checked after the play button is tapped.
        Settle(DecorManager.PlayGuideSeconds + 1f);
        Assert.False(Decor.tutorial.guide.gameObject.ActiveSelf);
        Tap(PanelHome.Instance.buttonPlayTf);
        Assert.False(Decor.tutorial.hand.gameObject.ActiveSelf);
    }
}
